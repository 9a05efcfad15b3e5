namespace Grumbleton.Meta;

// PENDING
public sealed class TaxManager : Component { public static TaxManager instance = null!; public static Action<int>? OnCoinAdded; public int bank; public int chestSize = 1; protected override void OnWake() => instance = this; }
