namespace Grumbleton.Combat;

/// <summary>Marks a bolt. The strike is over before it appears, and its template does the rest.</summary>
public sealed class LightningScript : Component;
