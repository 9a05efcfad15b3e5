namespace Grumbleton.Meta;

// A frame knows a screen by its class, so each has one even though it is all content.

public sealed class HomeHudScreen : UIScreen;

public sealed class CastleScreen : UIScreen;

public sealed class RaidScreen : UIScreen;

public sealed class ShopScreen : UIScreen;
