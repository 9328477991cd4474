namespace Roadhaul.Game.Utilities.UIColorSelector;

/// <summary>
/// The saved-data keys of the colour theme: a colour's prefix followed by a channel letter ("MainColorR").
/// The keys are formed here and only here.
/// </summary>
public static class ThemeKeys
{
    public const string Main = "MainColor", Secondary = "SecondaryColor", Text = "TextColor", SecondaryText = "SecondaryTextColor";

    public static readonly string[] Prefixes = [Main, Secondary, Text, SecondaryText];
    public static readonly string[] Channels = ["R", "G", "B", "A"];

    /// <summary>The four keys of one colour, red to alpha, made once per prefix.</summary>
    public static string[] For(string prefix) => prefix switch
    {
        Main => MainKeys,
        Secondary => SecondaryKeys,
        Text => TextKeys,
        SecondaryText => SecondaryTextKeys,
        _ => Make(prefix),
    };

    private static readonly string[] MainKeys = Make(Main), SecondaryKeys = Make(Secondary), TextKeys = Make(Text), SecondaryTextKeys = Make(SecondaryText);

    private static string[] Make(string prefix) => [prefix + Channels[0], prefix + Channels[1], prefix + Channels[2], prefix + Channels[3]];
}
