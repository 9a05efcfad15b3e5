namespace Grumbleton.Foundation;

public static class CameraExtensions
{
    /// <summary>False, with the zero vector, when the plane is not in front of the camera there.</summary>
    public static bool ScreenToPlanePoint(this Camera camera, Vector2 pixel, Plane plane, out Vector3 point)
    {
        var met = camera.RayThrough(pixel).Meets(plane);
        point = met ?? Vector3.Zero;
        return met.HasValue;
    }
}
