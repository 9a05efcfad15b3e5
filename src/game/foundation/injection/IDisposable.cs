namespace Grumbleton.Foundation.Injection;

/// <summary>
/// Told when the installer that registered the object is destroyed. It is apart from the system's
/// interface so that registering a stream or a connection does not hand over its lifetime.
/// </summary>
public interface IDisposable
{
    void Dispose();
}
