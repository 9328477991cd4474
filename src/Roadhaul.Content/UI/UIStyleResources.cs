using Roadhaul.Engine;
using Roadhaul.Game.UIStyle;

namespace Roadhaul.Content.UI;

/// <summary>
/// What the style documents refer to, registered for every run: the UI pictures, the click of styled controls and the
/// game's mixer with its effects group; and the style documents' reader and the kit's style hook.
/// </summary>
public static class UIStyleResources
{
    /// <summary>The game's own look, which also ships inside the assembly.</summary>
    public const string DefaultStyleName = "Roadhaul Default";

    private static readonly Lazy<string> BuiltInDefaultStyle = new(() =>
    {
        using var stream = typeof(UIStyleResources).Assembly.GetManifestResourceStream("Roadhaul.Content.BuiltInDefaultStyle.json")
            ?? throw new InvalidOperationException("The built-in default style is missing from the assembly.");
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    });

    public static void Register(EngineRun run)
    {
        var store = run.Resources;
        UIStyleFiles.Install(store);
        UIStyleFiles.AddBuiltIn(DefaultStyleName, BuiltInDefaultStyle.Value);
        UIArt.RegisterAll();
        if (store.Load<AudioClip>(UISoundFiles.ClickClip) is null) store.Register(UISoundFiles.ClickClip, ToneGenerator.Click("ClickSound", 0.5f));
        // The styles' mixer is the game's own, so the settings' effects volume governs every styled click.
        Audio.GameMixer.For(store);
        UIStyleKit.Install();
    }
}
