namespace Stage;

/// <summary>What an <see cref="InputField"/> accepts and how it shows it.</summary>
public enum InputContentType
{
    /// <summary>Any character.</summary>
    Standard,
    /// <summary>Digits, with a minus sign first.</summary>
    IntegerNumber,
    /// <summary>Digits and one decimal point, with a minus sign first.</summary>
    DecimalNumber,
    /// <summary>Letters and digits.</summary>
    Alphanumeric,
    /// <summary>Any character, shown as <see cref="InputField.AsteriskChar"/>.</summary>
    Password,
    /// <summary>Digits, shown as <see cref="InputField.AsteriskChar"/>.</summary>
    Pin,
}
