using System.Globalization;

namespace Stage;

/// <summary>
/// Evaluates arithmetic written as text: decimal numbers (invariant culture, digits with an optional point),
/// "+", "-", "*", "/", "%" (remainder of a truncating division), parentheses and unary minus, with the usual
/// precedence. Nothing else is accepted, so text that came from a player can never do more than arithmetic.
/// </summary>
public static class ArithmeticExpression
{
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

        private bool TryParseUnary(out double value)
        {
            if (Peek() == '-')
            {
                _pos++;
                if (!TryParseUnary(out value))
                    return false;
                value = -value;
                return true;
            }
            return TryParsePrimary(out value);
        }

        private bool TryParsePrimary(out double value)
        {
            value = 0;
            char c = Peek();
            if (c == '(')
            {
                _pos++;
                if (!TryParseSum(out value) || Peek() != ')')
                    return false;
                _pos++;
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
