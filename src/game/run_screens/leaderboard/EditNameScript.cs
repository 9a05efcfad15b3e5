namespace Grumbleton.RunScreens;

/// <summary>Lets the player type the name on their leaderboard row.</summary>
public sealed class EditNameScript : Component
{
    public TextField field = null!;
    public Label userLabel = null!;

    public void StartEdit()
    {
        field.Node.SetActive(true);
        field.Focus(replaceOnFirstKey: !QvPlayerData.hasUsername);
    }

    public void SaveField()
    {
        // The name given by default is not taken as the player's own, or the next edit would begin from it.
        if (QvPlayerData.hasUsername || field.Text != QvPlayerData.username)
            QvPlayerData.username = field.Text;
        field.Node.SetActive(false);
        userLabel.text = field.Text = QvPlayerData.username;
    }

    protected override void OnStart()
    {
        userLabel.text = field.Text = QvPlayerData.username;
        field.Node.SetActive(false);
    }
}
