using System.Globalization;
using Kerbside.Engine.Core;
using Kerbside.Engine.Ui;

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
            text.Value = prefix + (PlayLevel.Read() + 1).ToString(CultureInfo.InvariantCulture);
        }
    }
}
