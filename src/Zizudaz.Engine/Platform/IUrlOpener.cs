namespace Zizudaz.Engine;

/// <summary>Opens an address with the system (store page, community page, mailto link).</summary>
public interface IUrlOpener
{
    void Open(string url);
}
