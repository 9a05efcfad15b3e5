/*
 * Carries layout hints from a field's declaration to whoever reads its attributes, handing the
 * constructor arguments back unchanged. The derived classes inherit the base's usage rule, so each
 * goes on fields only, and at most once per field.
 */
namespace Grumbleton.Foundation;

// Hints for a tool that lays fields out for editing. None has an effect in play.

[AttributeUsage(AttributeTargets.Field)]
public abstract class FieldHintAttribute : Attribute;

public sealed class ReadOnlyAttribute : FieldHintAttribute;

public sealed class SeparatorAttribute : FieldHintAttribute;

/// <summary>
/// Left unsealed so that a preset size can derive from it.
/// </summary>
public class SpacerAttribute(float size) : FieldHintAttribute
{
    public float Size => size;
}

/// <summary>
/// A search for SpacerAttribute finds this one too, with a Size of 20.
/// </summary>
public sealed class MediumSpacerAttribute() : SpacerAttribute(SIZE)
{
    /// <summary>
    /// Being a constant, it can be passed to the base constructor.
    /// </summary>
    public const float SIZE = 20f;
}

public sealed class SubHeaderAttribute(string header) : FieldHintAttribute
{
    public string Header => header;
}

public sealed class LargeHeaderAttribute(string header, string subHeader = "") : FieldHintAttribute
{
    public string Header => header;
    public string SubHeader => subHeader;
}

public sealed class ExplanationTextAttribute(string text) : FieldHintAttribute
{
    public string Text => text;
}

public sealed class WarningMessageAttribute(string message) : FieldHintAttribute
{
    public string Message => message;
}

public sealed class CustomLabelAttribute(string name) : FieldHintAttribute
{
    public string Name => name;
}

public sealed class CustomLabelAndValueAttribute(string name, bool separator = false) : FieldHintAttribute
{
    public string Name => name;
    public bool Separator => separator;
}
