namespace Roadhaul.Engine.UI;

/// <summary>What an input field holds; each type sets line, input and validation modes together (Custom leaves them).</summary>
public enum ContentType { Standard = 0, Autocorrected = 1, IntegerNumber = 2, DecimalNumber = 3, Alphanumeric = 4, Name = 5, EmailAddress = 6, Password = 7, Pin = 8, Custom = 9 }

public enum LineType { SingleLine = 0, MultiLineSubmit = 1, MultiLineNewline = 2 }

/// <summary>Standard, autocorrected, or password (shown masked).</summary>
public enum InputType { Standard = 0, AutoCorrect = 1, Password = 2 }

/// <summary>Which on-screen keyboard a touch device would show; kept with the field.</summary>
public enum TouchScreenKeyboardType { Default = 0, ASCIICapable, NumbersAndPunctuation, URL, NumberPad, PhonePad, NamePhonePad, EmailAddress, NintendoNetworkAccount, Social, Search, DecimalPad, OneTimeCode }

/// <summary>Which characters typing may add.</summary>
public enum CharacterValidation { None = 0, Integer = 1, Decimal = 2, Alphanumeric = 3, Name = 4, EmailAddress = 5 }
