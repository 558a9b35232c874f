namespace Mosk.Platform;

/// <summary>Keeps secrets across runs, out of reach of the plain preferences. Changes are stored at once.</summary>
public interface ICredentialStore
{
    string? Get(string name);

    void Set(string name, string value);

    void Delete(string name);

    void Clear();
}
