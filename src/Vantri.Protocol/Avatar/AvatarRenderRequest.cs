using System.Text;

namespace Vantri.Protocol;

/// <summary>Asks the avatar service for a picture. It answers 200 with a PNG, or another status with the reason.</summary>
public sealed record AvatarRenderRequest
{
    public const string Path = "/avatar/render";
    public const string FullBodyScene = "full-body-transparent";
    public const int Width = 600;
    public const int Height = 900;

    public string model { get; init; } = "";
    public string scene { get; init; } = FullBodyScene;
    public List<string> blendShapeMeshes { get; init; } = ["head", "teeth"];

    /// <summary>The facial expression, as weights from 0 to 1.</summary>
    public Dictionary<string, float> blendShapes { get; init; } =
        new() { ["mouthSmile"] = 0.7f, ["viseme_aa"] = 0.5f, ["jawOpen"] = 0.3f };

    public WebRequest ToWeb(AvatarSettings settings) => new("POST", settings.Address)
    {
        ContentType = "application/json",
        Body = Encoding.UTF8.GetBytes(WireJson.Write(this)),
        MaxReplyBytes = PictureLimits.MaxBytes,
    };
}
