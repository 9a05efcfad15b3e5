namespace Grumbleton.Meta.Home;

/// <summary>The hub's upgrade tab. The level has a screen of the same name, hence the namespace.</summary>
public sealed class UpgradeScreen : UIScreen;
