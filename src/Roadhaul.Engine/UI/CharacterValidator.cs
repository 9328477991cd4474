/*
 * Filters typed characters one at a time by validation mode, without keeping state. The caller
 * passes the current text and the insertion index, and gets back the character to insert, which
 * can differ from the typed one. Only that character is judged against its surroundings, so
 * accepted text can still be incomplete, such as "-" or "a@".
 */
namespace Roadhaul.Engine.UI;

/// <summary>Decides whether a typed character may go into an input field at a position, as the field's validation allows.</summary>
public static class CharacterValidator
{
    private const string EmailSpecials = "!#$%&'*+-/=?^_`{|}~";

    /// <summary>The character to insert (names change letter case), or '\0' to reject it.</summary>
    public static char Validate(CharacterValidation validation, string text, int pos, char ch)
    {
        switch (validation)
        {
            case CharacterValidation.None:
                return ch;
            case CharacterValidation.Integer:
            case CharacterValidation.Decimal:
                {
                    // A minus goes only at the front and only once: "12" takes one at position 0
                    // but not at 1.
                    bool dashOk = pos == 0 && !text.Contains('-');
                    // A digit before an existing minus is refused, or "-5" could become "1-5".
                    if (ch >= '0' && ch <= '9') return pos == 0 && text.StartsWith('-') ? '\0' : ch;
                    if (ch == '-' && dashOk) return ch;
                    // Either separator is accepted while the text holds neither, and a comma is
                    // stored as a point: "1" then ',' gives "1.".
                    if (validation == CharacterValidation.Decimal && (ch == '.' || ch == ',') && !text.Contains('.') && !text.Contains(','))
                        return pos == 0 && text.StartsWith('-') ? '\0' : '.';
                    return '\0';
                }
            case CharacterValidation.Alphanumeric:
                return ch is >= 'A' and <= 'Z' or >= 'a' and <= 'z' or >= '0' and <= '9' ? ch : '\0';
            case CharacterValidation.Name:
                {
                    // The start of the text counts as following a space, so the first letter is
                    // capitalised too.
                    char prev = pos > 0 && pos <= text.Length ? text[pos - 1] : ' ';
                    if (char.IsLetter(ch))
                    {
                        // Each word starts with a capital; the rest are small.
                        if (prev == ' ') return char.ToUpperInvariant(ch);
                        // After an apostrophe the typed case is kept, so both "O'N" and "O'n" can
                        // be entered.
                        return prev == '\'' ? ch : char.ToLowerInvariant(ch);
                    }
                    if (ch == '\'') return pos > 0 && prev != ' ' && prev != '\'' && !text.Contains('\'') ? ch : '\0';
                    if (ch == ' ') return pos > 0 && prev != ' ' && prev != '\'' ? ch : '\0';
                    return '\0';
                }
            case CharacterValidation.EmailAddress:
                {
                    if (ch is >= 'A' and <= 'Z' or >= 'a' and <= 'z' or >= '0' and <= '9') return ch;
                    if (ch == '@') return pos > 0 && !text.Contains('@') ? ch : '\0';
                    if (EmailSpecials.Contains(ch)) return ch;
                    if (ch == '.')
                    {
                        char prev = pos > 0 && pos <= text.Length ? text[pos - 1] : ' ';
                        // The newline stands for the end of the text, where no dot follows. In
                        // "a.b" a dot is refused at 1 and 2, but accepted at 3.
                        char next = pos < text.Length ? text[pos] : '\n';
                        return pos > 0 && prev != '.' && next != '.' ? ch : '\0';
                    }
                    return '\0';
                }
            default:
                return ch;
        }
    }
}
