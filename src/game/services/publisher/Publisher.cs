namespace Grumbleton.Services;

/// <summary>The one way to the publisher's services.</summary>
public static class Publisher
{
    private static IPublisher? _sdk;

    /// <summary>The local stand-in on the host's data folder, unless another has been put in its place.</summary>
    public static IPublisher Sdk
    {
        get => _sdk ??= new LocalPublisher(Host.Current.DataFolder, Host.Current.Locale);
        set => _sdk = value;
    }
}
