/*
 * Checks when the draw list takes a model's coarse mesh instead of its full one, and which faces
 * the coarse mesh may lack. The first test collects one model at two distances and compares the
 * batches by mesh. The second compares both meshes triangle by triangle, using corner positions
 * only.
 */
namespace Grumbleton.Tests;

public sealed class DetailTests
{
    [Fact]
    public void A_model_small_in_the_picture_is_listed_coarse_and_one_near_the_camera_as_it_is()
    {
        using var game = TestGame.Empty();
        Node.Create("Camera").Add<Camera>();
        var head = Content.Load<Model>("Guys/Models/Head");
        foreach (float distance in (float[])[3f, 80f])
            Node.Create($"At {distance}").Add(new MeshView { model = head }).Node.Position = new(0f, 0f, distance);
        game.Step();

        var list = new DrawList();
        list.Collect(Camera.Main!);
        // Sorted because the order of the batches is not under test: the mesh with more vertices,
        // the fine one, comes first.
        Assert.Equal([head.Mesh, head.CoarseMesh], list.Batches.Select(batch => batch.Mesh).Order(ByVertices));
        Assert.True(head.CoarseMesh.Vertices.Length < head.Mesh.Vertices.Length * 0.8f);

        // In a picture four times as tall, the far one is no longer small.
        list.Collect(Camera.Main!, pictureHeight: GameArea.Height * 4f);
        // Collecting again replaces the earlier batches, and both views now share one.
        Assert.Equal([head.Mesh], list.Batches.Select(batch => batch.Mesh));
    }

    [Theory]
    [InlineData("Guys/Armour/Armor1")]
    [InlineData("Guys/Models/Leg")]
    [InlineData("Guys/Models/Arm")]
    public void Drawn_coarse_a_model_of_six_sides_or_fewer_loses_only_faces_that_look_straight_down(string path)
    {
        using var game = TestGame.Empty();
        var model = Content.Load<Model>(path);
        var (fine, coarse) = (Triangles(model.Mesh), Triangles(model.CoarseMesh));

        // Triangles are equal only with the same corners in the same order, so the coarse mesh may
        // drop faces but not move them. A dropped face may lean about 18 degrees from +Z, whose
        // cosine is 0.95.
        Assert.Subset(fine.ToHashSet(), coarse.ToHashSet());
        Assert.All(
            fine.Except(coarse),
            lost => Assert.True(Vector3.Cross(lost.B - lost.A, lost.C - lost.A).Normalized.Z > 0.95f, $"{lost}")
        );
    }

    private static readonly Comparer<Mesh> ByVertices = Comparer<Mesh>.Create(
        (a, b) => b.Vertices.Length.CompareTo(a.Vertices.Length)
    );

    private static List<(Vector3 A, Vector3 B, Vector3 C)> Triangles(Mesh mesh)
    {
        // Each three vertices in a row form one triangle.
        var vertices = mesh.Vertices;
        List<(Vector3, Vector3, Vector3)> triangles = [];
        for (int i = 0; i < vertices.Length; i += 3)
            triangles.Add((vertices[i].Position, vertices[i + 1].Position, vertices[i + 2].Position));
        return triangles;
    }
}
