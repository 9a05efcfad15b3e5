using System.Runtime.InteropServices;
using Raylib_cs;

namespace Grumbleton.Desktop;

/// <summary>Draws what the cameras see, with one call for each batch.</summary>
internal sealed unsafe partial class WorldPainter : IDisposable
{
    // An instance's tint travels in the unused last row of its matrix.
    private const string VertexShader = """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        in mat4 instanceTransform;
        uniform mat4 mvp;
        uniform vec4 light; // Towards the light; w is 0 for an unlit batch.
        uniform vec4 fog; // Its colour, and in w its density.
        out vec4 color;
        void main()
        {
            mat4 m = instanceTransform;
            // The cofactors turn a normal as the inverse transpose does, scaled by the determinant, whose sign is kept.
            mat3 place = mat3(m);
            mat3 cofactors = mat3(cross(place[1], place[2]), cross(place[2], place[0]), cross(place[0], place[1]));
            vec3 normal = normalize(cofactors * vertexNormal) * sign(dot(place[0], cofactors[0]));
            float facing = clamp((dot(normal, light.xyz) + 0.3) / 1.02, 0.0, 1.15);
            vec3 shade = mix(vec3(1.0), vec3(0.62, 0.65, 0.78) + vec3(0.38, 0.35, 0.22) * facing, light.w);
            color = vertexColor * vec4(m[0].w, m[1].w, m[2].w, m[3].w) * vec4(shade, 1.0);
            gl_Position = mvp * vec4(mat3(m) * vertexPosition + m[3].xyz, 1.0);
            color.rgb = mix(fog.rgb, color.rgb, exp(-fog.w * fog.w * gl_Position.w * gl_Position.w));
        }
        """;
    private const string FragmentShader = """
        #version 330
        in vec4 color;
        out vec4 finalColor;
        void main() { finalColor = vec4(color.rgb * color.a, color.a); }
        """;

    private readonly GraphicPainter _graphics;
    private readonly Offscreen _view = new();
    private readonly Offscreen _inset = new();
    private readonly DrawList _list = new();
    private readonly MeshCache _meshes = new();
    private readonly Raylib_cs.Material _material = Raylib.LoadMaterialDefault();
    private readonly int _lightLocation;
    private readonly int _fogLocation;
    private readonly FrameThread _frames = new();

    /// <summary>The batches of the view being drawn, made ready for the driver: solid, solid with see-through parts, and translucent.</summary>
    private readonly List<Ready>[] _passes =
    [
        [],
        [],
        [],
    ];
    private Matrix4x4[] _places = [];
    private Vector3 _light;
    private bool _hasPicture;
    private Rect _pictureArea;
    private Vector2 _pictureWindow;

    /// <summary>Whether the last picture was drawn straight into the window's next frame, rather than off the screen.</summary>
    private bool _isInPlace;

    /// <summary>Whether that frame still holds it: it is gone once the frame has been shown.</summary>
    private bool _isPlaced;

    private static bool _canFlush = true;

    public WorldPainter(GraphicPainter graphics)
    {
        _graphics = graphics;
        var shader = _material.Shader = Raylib.LoadShaderFromMemory(VertexShader, FragmentShader);
        shader.Locs[(int)ShaderLocationIndex.MatrixModel] = Raylib.GetShaderLocationAttrib(shader, "instanceTransform");
        _lightLocation = Raylib.GetShaderLocation(shader, "light");
        _fogLocation = Raylib.GetShaderLocation(shader, "fog");
    }

    public Supersampling Supersampling { get; } = new();

    public static Raylib_cs.Color ToBytes(Engine.Color color) => new(color.R, color.G, color.B, color.A);

    /// <summary>
    /// Draws what the cameras see, to be shown later: straight into the window's next frame when it is drawn as shown,
    /// and otherwise off the screen, finer. A software driver rasterises it on threads of its own from here on, so that
    /// the game can run its next frames meanwhile. The world fills the whole window, and the game area, centred in it,
    /// shows what the game sees.
    /// </summary>
    /// <param name="area">In window pixels from the top left.</param>
    /// <param name="backdrop">Shows where the cameras draw nothing.</param>
    /// <param name="frames">
    /// The game's next frames, which run on a thread of their own while the first camera's batches go to the driver,
    /// after everything is read from the game that those need. They have run when this returns.
    /// </param>
    public void Render(Rect area, Vector2 window, Raylib_cs.Color backdrop, Action? frames = null)
    {
        _meshes.EndFrame();
        _hasPicture = Camera.Running.Count > 0;
        (_pictureArea, _pictureWindow) = (area, window);
        float factor = Supersampling.FactorFor(window);
        // Drawn as shown, the picture needs no copy of its own: copying it costs a software driver a pass over every pixel.
        _isInPlace = _isPlaced = factor == 1f;
        if (_isInPlace)
        {
            // The library's own record of the framebuffer's size still holds the last picture drawn off the screen.
            var (width, height) = (Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
            Raylib.ClearBackground(backdrop);
            for (int i = 0; i < Camera.Running.Count; i++)
                DrawView(Camera.Running[i], window / area.Size, height, i == 0 ? frames : null);
            Rlgl.DrawRenderBatchActive();
            Rlgl.MatrixMode(MatrixMode.Projection);
            Rlgl.LoadIdentity();
            Rlgl.Ortho(0, width, height, 0, 0, 1);
            Rlgl.MatrixMode(MatrixMode.ModelView);
            Flush();
        }
        else if (_hasPicture)
        {
            _view.Begin(window, factor);
            Raylib.ClearBackground(Raylib_cs.Color.Blank);
            for (int i = 0; i < Camera.Running.Count; i++)
                DrawView(Camera.Running[i], window / area.Size, _view.Height, i == 0 ? frames : null);
            Raylib.EndTextureMode();
        }
        if (!_hasPicture)
            frames?.Invoke();
    }

    /// <summary>Puts the picture last rendered into the window's frame, rendering one now if there is none of this size.</summary>
    /// <param name="area">In window pixels from the top left.</param>
    public void Show(Rect area, Vector2 window, Raylib_cs.Color backdrop)
    {
        if (_pictureArea != area || _pictureWindow != window || (_isInPlace && !_isPlaced))
            Render(area, window, backdrop);
        if (_isInPlace)
            return;
        Raylib.ClearBackground(backdrop);
        if (_hasPicture)
            _view.Show(new(Vector2.Zero, window), 1f);
    }

    /// <summary>After the window's frame is shown: a picture drawn into it is gone.</summary>
    public void Shown() => _isPlaced = false;

    /// <summary>Draws a camera's picture off the screen, for the UI to show.</summary>
    public Offscreen DrawInset(Camera camera, Vector2 size)
    {
        camera.Aspect = size.X / size.Y;
        _inset.Begin(size, Supersampling.FactorFor(size));
        Raylib.ClearBackground(Raylib_cs.Color.Blank);
        DrawView(camera, Vector2.One, _inset.Height);
        Raylib.EndTextureMode();
        return _inset;
    }

    public void Dispose()
    {
        _frames.Dispose();
        _view.Dispose();
        _inset.Dispose();
        _meshes.Dispose();
        Raylib.UnloadMaterial(_material);
    }

    /// <summary>Hands what was drawn to the driver, which starts on it at once rather than when the frame is shown.</summary>
    private static void Flush()
    {
        if (!_canFlush)
            return;
        try
        {
            GlFlush();
        }
        catch (Exception missing) when (missing is DllNotFoundException or EntryPointNotFoundException)
        {
            _canFlush = false;
        }
    }

    [LibraryImport("libGL.so.1", EntryPoint = "glFlush")]
    private static partial void GlFlush();

    /// <param name="pictureHeight">Pixels of the picture that the view is drawn into.</param>
    /// <param name="beside">Runs on the frames' thread while the batches go to the driver.</param>
    private void DrawView(Camera camera, Vector2 reach, int pictureHeight, Action? beside = null)
    {
        var (background, toClip) = (camera.background, camera.WorldToClipReaching(reach));
        var fog = new Vector4(background.R, background.G, background.B, camera.fogDensity);
        _list.Collect(camera, reach, pictureHeight);
        MakeReady();
        if (beside is not null)
            _frames.Start(beside);
        try
        {
            // With the colours masked, clearing resets only the depth.
            bool fills = background.A > 0f;
            Rlgl.ColorMask(fills, fills, fills, fills);
            Raylib.ClearBackground(ToBytes(background));
            Rlgl.ColorMask(true, true, true, true);

            Rlgl.SetMatrixProjection(Matrix4x4.Transpose(toClip));
            Raylib.SetShaderValue(_material.Shader, _fogLocation, fog, ShaderUniformDataType.Vec4);
            Rlgl.EnableDepthTest();
            Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
            // Blending costs a software renderer a read of every pixel drawn, and a solid one only hides what was there.
            Rlgl.DisableColorBlend();
            DrawBatches(_passes[0]);
            Rlgl.EnableColorBlend();
            DrawBatches(_passes[1]);
            Rlgl.DisableDepthMask();
            DrawBatches(_passes[2]);
        }
        finally
        {
            _frames.Join();
        }
        // The frames may have changed what a sign shows by now, by a frame at most.
        DrawSigns(onTop: false);
        Rlgl.DisableDepthTest();
        DrawSigns(onTop: true);
        Rlgl.EnableDepthMask();
    }

    private void DrawSigns(bool onTop)
    {
        GraphicPainter.Begin();
        foreach (var sign in _list.Signs)
            if (sign.OnTop == onTop)
                _graphics.Draw(sign.Graphic, sign.Place, sign.Sharpness, sign.Alpha);
        GraphicPainter.End();
    }

    /// <summary>
    /// Reads from the game all that the batches need, into memory of the painter's own: the driver's copies of the meshes,
    /// the instances' places and the light. The frames may change the game from here on.
    /// </summary>
    private void MakeReady()
    {
        foreach (var pass in _passes)
            pass.Clear();
        int places = 0;
        foreach (var batch in _list.Batches)
            places += batch.Instances.Count;
        if (_places.Length < places)
            _places = new Matrix4x4[places * 2];

        int first = 0;
        foreach (var batch in _list.Batches)
        {
            if (batch.Mesh.Vertices.IsEmpty)
                continue;
            int count = batch.Instances.Count;
            for (int i = 0; i < count; i++)
            {
                var (place, tint) = batch.Instances[i];
                _places[first + i] = Matrix4x4.Transpose(
                    place with
                    {
                        M14 = tint.R,
                        M24 = tint.G,
                        M34 = tint.B,
                        M44 = tint.A,
                    }
                );
            }
            int pass =
                batch.Translucent ? 2
                : batch.Mesh.IsOpaque ? 0
                : 1;
            _passes[pass].Add(new(_meshes.Get(batch.Mesh), first, count, batch.Unlit));
            first += count;
        }
        _light = Light.Direction;
    }

    private void DrawBatches(List<Ready> pass)
    {
        fixed (Matrix4x4* places = _places)
            foreach (var batch in pass)
            {
                Raylib.SetShaderValue(
                    _material.Shader,
                    _lightLocation,
                    new Vector4(_light, batch.Unlit ? 0f : 1f),
                    ShaderUniformDataType.Vec4
                );
                Raylib.DrawMeshInstanced(batch.Mesh, _material, places + batch.First, batch.Count);
            }
    }

    /// <summary>A batch made ready for the driver.</summary>
    /// <param name="First">Its first instance's place in the painter's own array.</param>
    private readonly record struct Ready(Raylib_cs.Mesh Mesh, int First, int Count, bool Unlit);
}
