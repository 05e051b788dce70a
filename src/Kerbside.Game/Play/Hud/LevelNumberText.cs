using System.Globalization;
using Kerbside.Engine.Core;
using Kerbside.Engine.Ui;
using Kerbside.Game.State;

namespace Kerbside.Game.Play.Hud;

/// <summary>Shows the level being played, counted from 1 as players count.</summary>
public sealed class LevelNumberText : Behaviour
{
    public string prefix = "LEVEL ";

    protected override void OnStart()
    {
        var text = GetComponent<Text>();
        if (text != null)
        {
            text.Value = prefix + (Keys.Level.Get() + 1).ToString(CultureInfo.InvariantCulture);
        }
    }
}
