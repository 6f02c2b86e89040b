namespace Vantri.Stage;

/// <summary>A private folder of whole files.</summary>
public interface IFiles
{
    /// <summary>Null when there is no such file.</summary>
    byte[]? Read(string name);

    /// <summary>Replaces the file at one stroke: a kill at any moment leaves the old content or the new.</summary>
    void Write(string name, byte[] content);

    void Delete(string name);
}
