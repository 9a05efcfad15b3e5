/*
 * Evaluates the text while reading it, by recursive descent: Sum calls Product, which calls
 * Factor, which returns to Sum for a bracket. That nesting makes 1 + 2 * 3 come to 7. The methods
 * share one position that only moves forward, so an instance serves for a single Evaluate.
 */
using System.Globalization;

namespace Grumbleton.Engine;

/// <summary>Works out the sum inside "$( )": numbers, parameters, + - * / %, brackets and a few functions.</summary>
internal ref struct Arithmetic(string text, ContentValue source, Func<string, ContentValue> parameter)
{
    private int _at;

    public float Evaluate()
    {
        float result = Sum();
        // Text left over is an error: "2 3" stops after the 2.
        return Peek() == '\0' ? result : throw source.Error($"cannot work out \"{text}\"");
    }

    private float Sum()
    {
        float value = Product();
        while (Peek() is '+' or '-')
            value += text[_at++] == '+' ? Product() : -Product();
        return value;
    }

    private float Product()
    {
        float value = Factor();
        while (Peek() is '*' or '/' or '%')
            value = text[_at++] switch
            {
                '*' => value * Factor(),
                '/' => value / Factor(),
                _ => value % Factor(),
            };
        return value;
    }

    private float Factor()
    {
        // The sign binds tighter than the operators, so -7 % 4 is (-7) % 4, which is -3.
        if (Take('-'))
            return -Factor();
        if (Take('('))
        {
            float inner = Sum();
            return Take(')') ? inner : throw source.Error($"a bracket is not closed in \"{text}\"");
        }

        int start = _at;
        while (_at < text.Length && (char.IsLetterOrDigit(text[_at]) || text[_at] == '.'))
            _at++;
        string word = text[start.._at];
        if (float.TryParse(word, CultureInfo.InvariantCulture, out float number))
            return number;
        // A function takes just the next factor, so "floor 2.5 * 2" is 4, not 5. These names win
        // over parameters spelt the same.
        return word switch
        {
            "sin" => MathF.Sin(Factor() * Maths.DegToRad),
            "cos" => MathF.Cos(Factor() * Maths.DegToRad),
            "floor" => MathF.Floor(Factor()),
            "abs" => MathF.Abs(Factor()),
            _ => parameter(word).Number,
        };
    }

    private bool Take(char wanted)
    {
        bool found = Peek() == wanted;
        _at += found ? 1 : 0;
        return found;
    }

    private char Peek()
    {
        while (_at < text.Length && text[_at] == ' ')
            _at++;
        // The end reads as '\0', which matches no operator and so ends the loops.
        return _at < text.Length ? text[_at] : '\0';
    }
}
