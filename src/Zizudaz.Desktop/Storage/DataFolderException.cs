namespace Zizudaz.Desktop;

/// <summary>The data folder cannot be used; the message is the one line the player reads before the program ends.</summary>
public sealed class DataFolderException : Exception
{
    public DataFolderException(string message) : base(message) { }
}
