/*
 * Builds options whose one token holds two integers around a separator: WindowSize supplies the
 * separator and the range check, and the parser in Create yields the pair or a parse error.
 */
using System.CommandLine;

namespace Grumbleton.Desktop;

/// <summary>Command-line options that take two numbers.</summary>
public static class PairOption
{
    public static Option<(int, int)?> WindowSize()
    {
        var size = Create(
            "--size",
            'x',
            "WxH",
            (width, height) => width is > 0 and <= 8192 && height is > 0 and <= 8192
        );
        size.Description = "The window's width and height in pixels, such as 540x960; the game keeps its shape inside";
        return size;
    }

    public static Option<(int, int)?> Create(string name, char separator, string form, Func<int, int, bool> isValid) =>
        new(name)
        {
            HelpName = form,
            Arity = ArgumentArity.ExactlyOne,
            CustomParser = result =>
            {
                // Exactly two pieces must come out of the split: with 'x', "540x960" gives (540,
                // 960), while "540", "540X960" and "1x2x3" are refused.
                if (
                    result.Tokens[0].Value.Split(separator) is [var a, var b]
                    && int.TryParse(a, out int first)
                    && int.TryParse(b, out int second)
                    && isValid(first, second)
                )
                    return (first, second);
                result.AddError($"{name} takes the form {form}, not \"{result.Tokens[0].Value}\".");
                // Only the added error marks the input as bad; null is also what an absent option
                // gives.
                return null;
            },
        };
}
