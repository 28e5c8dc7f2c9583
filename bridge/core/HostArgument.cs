using System.Globalization;

namespace Bridge;

/// <summary>One argument of a host call: a text or a whole number, as the host's methods take them.</summary>
public readonly struct HostArgument : IEquatable<HostArgument>
{
    private readonly string? _text;
    private readonly int _number;

    private HostArgument(string? text, int number)
    {
        _text = text;
        _number = number;
    }

    /// <summary>Whether the argument is a whole number rather than a text.</summary>
    public bool IsNumber => _text is null;

    /// <summary>The text, or the number written in the invariant culture.</summary>
    public string Text => _text ?? _number.ToString(CultureInfo.InvariantCulture);

    /// <summary>The number (0 for a text).</summary>
    public int Number => _number;

    /// <summary>A text argument; none becomes the empty text.</summary>
    public static implicit operator HostArgument(string? text) => new(text ?? "", 0);

    /// <summary>A whole-number argument.</summary>
    public static implicit operator HostArgument(int number) => new(null, number);

    /// <inheritdoc/>
    public bool Equals(HostArgument other) => _text == other._text && _number == other._number;

    /// <inheritdoc/>
    public override bool Equals(object? obj) => obj is HostArgument other && Equals(other);

    /// <inheritdoc/>
    public override int GetHashCode() => HashCode.Combine(_text, _number);

    /// <inheritdoc/>
    public override string ToString() => Text;
}
