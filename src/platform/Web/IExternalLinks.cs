namespace Mosk.Platform;

/// <summary>Hands an address to whichever other app opens it, such as the store's.</summary>
public interface IExternalLinks
{
    void Open(string address);
}
