namespace Grumbleton.Combat;

/// <summary>Shows a waiting guy in the body that the quality setting asks for.</summary>
public sealed class NeutralGuyScript : Component
{
    public Node boxy = null!;
    public Node cute = null!;

    protected override void OnStart()
    {
        cute.SetActive(QvGameGlobals.cuteBody);
        boxy.SetActive(!QvGameGlobals.cuteBody);
    }
}
