using System.Globalization;

namespace Stage;

/// <summary>
/// Evaluates arithmetic written as text: decimal numbers (invariant culture, digits with an optional point),
/// "+", "-", "*", "/", "%" (remainder of a truncating division), parentheses and unary minus, with the usual
/// precedence. Nothing else is accepted, so text that came from a player can never do more than arithmetic.
/// Parentheses nest at most <see cref="MaxDepth"/> deep, so no text can exhaust the stack.
/// </summary>
public static class ArithmeticExpression
{
    /// <summary>The deepest nesting of parentheses accepted; deeper text is not well formed.</summary>
    public const int MaxDepth = 256;

    /// <summary>
    /// Evaluates <paramref name="text"/>. False when it is not well formed or the result is not a finite number
    /// (for example after a division by zero).
    /// </summary>
    public static bool TryEvaluate(string? text, out double value)
    {
        value = 0;
        if (string.IsNullOrWhiteSpace(text))
            return false;
        var parser = new Parser(text);
        if (!parser.TryParseSum(out double result) || !parser.AtEnd || !double.IsFinite(result))
            return false;
        value = result;
        return true;
    }

    private ref struct Parser
    {
        private readonly ReadOnlySpan<char> _text;
        private int _pos;
        private int _depth;

        public Parser(string text) => _text = text;

        public bool AtEnd
        {
            get
            {
                SkipBlanks();
                return _pos == _text.Length;
            }
        }

        public bool TryParseSum(out double value)
        {
            if (!TryParseProduct(out value))
                return false;
            while (true)
            {
                char op = Peek();
                if (op is not ('+' or '-'))
                    return true;
                _pos++;
                if (!TryParseProduct(out double right))
                    return false;
                value = op == '+' ? value + right : value - right;
            }
        }

        private bool TryParseProduct(out double value)
        {
            if (!TryParseUnary(out value))
                return false;
            while (true)
            {
                char op = Peek();
                if (op is not ('*' or '/' or '%'))
                    return true;
                _pos++;
                if (!TryParseUnary(out double right))
                    return false;
                value = op switch
                {
                    '*' => value * right,
                    '/' => value / right,
                    _ => value % right,
                };
            }
        }

        // Signs are counted rather than parsed one inside the other, so a long run of them needs no stack.
        private bool TryParseUnary(out double value)
        {
            bool negative = false;
            while (Peek() == '-')
            {
                _pos++;
                negative = !negative;
            }
            if (!TryParsePrimary(out value))
                return false;
            if (negative)
                value = -value;
            return true;
        }

        private bool TryParsePrimary(out double value)
        {
            value = 0;
            char c = Peek();
            if (c == '(')
            {
                if (++_depth > MaxDepth)
                    return false;
                _pos++;
                if (!TryParseSum(out value) || Peek() != ')')
                    return false;
                _pos++;
                _depth--;
                return true;
            }
            int start = _pos;
            while (_pos < _text.Length && char.IsAsciiDigit(_text[_pos]))
                _pos++;
            if (_pos < _text.Length && _text[_pos] == '.')
            {
                _pos++;
                while (_pos < _text.Length && char.IsAsciiDigit(_text[_pos]))
                    _pos++;
            }
            ReadOnlySpan<char> number = _text[start.._pos];
            if (number.Length == 0 || number is ".")
                return false;
            return double.TryParse(number, NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out value);
        }

        private char Peek()
        {
            SkipBlanks();
            return _pos < _text.Length ? _text[_pos] : '\0';
        }

        private void SkipBlanks()
        {
            while (_pos < _text.Length && char.IsWhiteSpace(_text[_pos]))
                _pos++;
        }
    }
}
