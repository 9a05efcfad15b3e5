namespace Grumbleton.Foundation;

/// <summary>A listener tried to attach a second handler to one signal.</summary>
public sealed class SignalAlreadyAttachedException : Exception;
