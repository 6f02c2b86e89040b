namespace Vantri.Services;

/// <summary>Appends texts to a file that only the operator can read, who passes them on.</summary>
sealed class TextFile(string dataFolder, TimeProvider time) : ITextSender
{
    public const string Name = "texts.txt";

    public void Send(string mobile, string text)
    {
        using var writer = new StreamWriter(OwnerOnly.Open(Path.Combine(dataFolder, Name), FileMode.Append));
        writer.WriteLine($"{time.GetUtcNow():u} {mobile} {text}");
    }
}
