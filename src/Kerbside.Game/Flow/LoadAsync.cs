/*
 * Pressing the button starts a routine that begins the load with its entry held back, then polls
 * it once a frame until it is done.
 */
using System.Collections;
using Kerbside.Engine.Core;
using Kerbside.Engine.Input;
using Kerbside.Engine.Scenes;
using Kerbside.Engine.Ui;

namespace Kerbside.Game.Flow;

/// <summary>Loads "Scene3" in the background when its button is pressed, and lets it in on the space bar.</summary>
public sealed class LoadAsync : Behaviour
{
    public const string ReadyText = "Press the space bar to continue";

    public Text? m_Text;
    public Button? m_Button;

    protected override void OnStart() => m_Button?.OnClick.AddListener(LoadButton);

    public void LoadButton() => StartRoutine(LoadScene3());

    private IEnumerator LoadScene3()
    {
        yield return null;
        var op = SceneLoader.LoadAsync(SceneNames.Scene3);
        // Set before the first poll, so the scene waits for the player even when it loads quickly.
        op.AllowActivation = false;
        while (!op.IsDone)
        {
            if (op.Progress >= 0.9f)
            {
                if (m_Text != null)
                {
                    m_Text.Value = ReadyText;
                }

                // The key is looked at only from 0.9 on, so a press at 0.5 is not remembered.
                if (GameInput.GetKeyDown(Key.Space))
                {
                    op.AllowActivation = true;
                }
            }

            yield return null;
        }
    }
}
