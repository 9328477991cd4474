using System.Text;
using Roadhaul.Engine.Persistence;

namespace Roadhaul.Cli.Editing;

/// <summary>The edited scene's document on disk, written whole or not at all.</summary>
public static class SceneDocumentFile
{
    /// <summary>
    /// Writes <paramref name="document"/> to <paramref name="target"/>; the line to show says what happened. A failure
    /// (the folder gone, a full disk) leaves any older file whole and the edits in the window.
    /// </summary>
    public static bool TryWrite(string target, string document, out string line)
    {
        try
        {
            AtomicFile.Write(target, Encoding.UTF8.GetBytes(document));
            line = $"wrote {target}";
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            line = $"could not write {target}: {e.Message.ReplaceLineEndings(" ")}";
            return false;
        }
    }
}
