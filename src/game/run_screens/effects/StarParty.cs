namespace Grumbleton.RunScreens;

/// <summary>Throws stars outward from the edges of a rectangle.</summary>
public sealed class StarParty : Component
{
    public int amount = 20;
    public float maxSpeed = 1f;
    public StarParticle particlePrefab = null!;

    /// <summary>An overlay that stays active, so that stars outlive their screen. The in-run screen by default.</summary>
    public Node? parentTRN;
    public UiNode rectTRN = null!;
    public UiNode partyTRN = null!;
    public float size = 1f;
    public bool playOnEnable;

    /// <summary>For a party placed in the world: moves it to where the camera sees it.</summary>
    public bool moveOnEnable;
    public Speaker? audioSource;

    public void Show()
    {
        if (!Node.IsActive)
            return;
        if (audioSource != null && SettingsView.view.soundOn)
            audioSource.Play();

        var scale = GameScreen.view.canvas.WorldScale.X;
        for (var index = 0; index < amount; index++)
        {
            var star = Template.Spawn(particlePrefab, parentTRN ?? GameScreen.view.Node);
            star.Node.SetActive(true);
            star.Node.LocalScale = Vector3.One;
            star.Init(partyTRN, index, amount, scale, size * maxSpeed);
        }
    }

    public void Show(float size)
    {
        Node.LocalScale = new(size);
        this.size = size;
        Show();
    }

    protected override void OnEnabled()
    {
        if (moveOnEnable)
            MoveOntoScreen();
        if (playOnEnable)
            Show();
    }

    private void MoveOntoScreen()
    {
        var viewportPoint = Camera.Main!.WorldToScreen(Node.Position).XY / GameArea.Size;
        var canvas = GameScreen.view.canvas;
        parentTRN = GameScreen.view.Node;
        Node.SetParent(parentTRN, keepWorldPose: false);
        Node.LocalScale = Vector3.One;
        rectTRN.LocalPosition = ((viewportPoint - canvas.Pivot) * canvas.Rect.Size).WithZ(-1f);
    }
}
