namespace Grumbleton.Foundation;

public static class RigidbodyExtensions
{
    /// <summary>Swings a body's node round a pivot and tips it over with the swing. Any turn about y is dropped.</summary>
    public static void RotateAround(this Node body, Vector3 pivot, Quaternion rotation)
    {
        body.Position = pivot + rotation.Rotate(body.Position - pivot);
        body.Angles = (body.Rotation * rotation).Angles.WithY(0f);
    }
}
