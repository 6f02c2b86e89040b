using System.Text;

namespace Vantri.App;

/// <summary>One credential in the device's protected storage. An absent one is the empty text.</summary>
public sealed class ProtectedText(string name)
{
    readonly IFiles secrets = Device.Current.Platform.Secrets;

    public string Value
    {
        get => field ??= Encoding.UTF8.GetString(secrets.Read(name) ?? []);
        set
        {
            field = value;
            if (value == "") secrets.Delete(name);
            else secrets.Write(name, Encoding.UTF8.GetBytes(value));
        }
    }
}
