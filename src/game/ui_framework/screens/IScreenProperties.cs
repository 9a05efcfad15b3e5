namespace Grumbleton.UIFramework;

/// <summary>Marks a record that can be handed to a screen as it opens.</summary>
public interface IScreenProperties;
