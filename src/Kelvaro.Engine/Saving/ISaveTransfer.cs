namespace Kelvaro.Engine.Saving;

/// <summary>Copies of the save the player can carry: written out as a file, and taken back in from one.</summary>
public interface ISaveTransfer
{
    /// <summary>Writes the save as it is now to <c>kelvaro-save-&lt;date-time&gt;.json</c> in the export folder; returns its path.</summary>
    string Export();

    /// <summary>
    /// Reads a file as a start would and runs <paramref name="check"/> on its values, which marks what it finds
    /// damaged. Answers null when the file could replace the save, else why not. Changes nothing.
    /// </summary>
    string? CheckImport(string path, Action<ISaveStore> check);

    /// <summary>Asks the host to replace the save with the file between two frames and to start the game again from it.</summary>
    void RequestImport(string path);
}
