using System.Globalization;
using Kerbside.Engine.Core;
using Kerbside.Engine.Ui;
using Kerbside.Game.Content;

namespace Kerbside.Game.Play.Hud;

/// <summary>Shows the level being played, counted from 1 as players count, and its name below.</summary>
public sealed class LevelNumberText : Behaviour
{
    public string prefix = "LEVEL ";
    public Text? LevelName;

    // Runs once before the first frame, when "level" holds the level being played.
    protected override void OnStart()
    {
        var bonus = BonusPlay.Level;
        if (bonus != null)
        {
            Show("BONUS", bonus.Name);
            return;
        }

        var level = PlayLevel.Read();
        Show(prefix + (level + 1).ToString(CultureInfo.InvariantCulture), LevelLibrary.Layouts[LevelLibrary.Nearest(level)].Name);
    }

    private void Show(string heading, string name)
    {
        var text = GetComponent<Text>();
        if (text != null)
        {
            text.Value = heading;
        }

        if (LevelName != null)
        {
            LevelName.Value = name;
        }
    }
}
