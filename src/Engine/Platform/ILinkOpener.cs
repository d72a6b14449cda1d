namespace Shatterhouse.Engine;

/// <summary>Hands a link to the operating system; replaceable in tests.</summary>
public interface ILinkOpener
{
    void Open(string url);
}
