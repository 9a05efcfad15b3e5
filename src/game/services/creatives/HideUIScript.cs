namespace Grumbleton.Services;

// PENDING
public sealed class HideUIScript : Component { public void UpdateUI() { } }
