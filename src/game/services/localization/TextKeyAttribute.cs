namespace Grumbleton.Services;

/// <summary>Marks an authored field as a localization key, so that the content check can look it up.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class TextKeyAttribute : Attribute;
