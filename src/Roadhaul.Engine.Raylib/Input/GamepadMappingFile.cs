using RL = Raylib_cs.Raylib;

namespace Roadhaul.Engine.Raylib.Input;

/// <summary>
/// The player's extra gamepad mappings: <c>gamecontrollerdb.txt</c> in the data folder, in the
/// SDL game controller database's format ("GUID,name,a:b0,leftx:a0,…,platform:Linux,"), read
/// when the window opens and added to raylib's own. Lines that are not mappings are skipped
/// and counted in the log line.
/// </summary>
public static class GamepadMappingFile
{
    public const string FileName = "gamecontrollerdb.txt";

    /// <summary>The usable mapping lines of <paramref name="text"/> and how many other lines (not blank, not comments) were left out.</summary>
    public static (string Mappings, int Used, int Skipped) Read(string text)
    {
        var kept = new System.Text.StringBuilder();
        int used = 0, skipped = 0;
        foreach (var raw in text.Split('\n'))
        {
            var line = raw.Trim();
            if (line.Length == 0 || line[0] == '#') continue;
            if (IsMapping(line))
            {
                kept.Append(line).Append('\n');
                used++;
            }
            else skipped++;
        }
        return (kept.ToString(), used, skipped);
    }

    /// <summary>Adds the mappings of the data folder's file, if there is one.</summary>
    public static unsafe void LoadFrom(string dataFolder)
    {
        var path = Path.Combine(dataFolder, FileName);
        if (!File.Exists(path)) return;
        string text;
        try { text = File.ReadAllText(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Gamepad mappings in {path} cannot be read ({e.Message}); only the built-in mappings are used.");
            return;
        }
        var (mappings, used, skipped) = Read(text);
        if (used > 0)
        {
            var bytes = System.Text.Encoding.UTF8.GetBytes(mappings + "\0");
            fixed (byte* data = bytes) RL.SetGamepadMappings((sbyte*)data);
        }
        Log.Info($"Gamepad mappings: {used} read from {path}" + (skipped > 0 ? $"; lines that are not mappings, skipped: {skipped}." : "."));
    }

    // A 32-digit hexadecimal device id, a name, then at least one "control:source" pair.
    private static bool IsMapping(string line)
    {
        var fields = line.Split(',');
        if (fields.Length < 3 || fields[0].Length != 32 || !fields[0].All(Uri.IsHexDigit) || fields[1].Length == 0) return false;
        for (int i = 2; i < fields.Length; i++)
        {
            int colon = fields[i].IndexOf(':');
            if (colon > 0 && colon < fields[i].Length - 1 && !fields[i].StartsWith("platform:", StringComparison.Ordinal)) return true;
        }
        return false;
    }
}
