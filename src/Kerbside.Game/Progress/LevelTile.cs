using Kerbside.Engine.Core;
using Kerbside.Engine.Rendering;
using Kerbside.Engine.Ui;

namespace Kerbside.Game.Progress;

/// <summary>
/// The look of one level button, from whether it can be pressed and whether it carries the video
/// offer. Its first four children are, in order: the big number, the video offer (a violet badge),
/// the lock and the small number; the level's name and its best stars follow. The level selection shows the offer on a level that a video can
/// open and makes open levels pressable; this gives an open level its sunflower face and big
/// number, a locked one a slate face with the lock and its number small, violet where a video can
/// open it. The badge asks for the video only while the level is locked; on a level a video has
/// just opened it shows a tick.
/// </summary>
public sealed class LevelTile : Behaviour
{
    public Button? button;
    public Image? Face;
    public GameObject? Number;
    public GameObject? Offer;
    public GameObject? Lock;
    public GameObject? SmallNumber;
    public Button? VideoButton;
    public GameObject? VideoIcon;
    public GameObject? OpenedIcon;
    public Text? LevelName;
    public StarRow? Stars;

    /// <summary>The level the tile stands for, 0-based; its best stars show on the tile.</summary>
    public int Level;

    public Color OpenColour = Color.FromHex("#FFC531");
    public Color LockedColour = Color.FromHex("#33466B");
    public Color OfferedColour = Color.FromHex("#4A3C9A");
    public Color NameOpenColour = Color.FromHex("#5A3A00");
    public Color NameLockedColour = Color.White.WithAlpha(0.8f);

    private int _shown = -1;

    /// <summary>True while the level cannot be pressed.</summary>
    public bool Locked => button != null && !button.Interactable;

    // Runs once before the tile's first frame: the saved best does not change while the list is shown.
    // The look itself follows the lock from the first frame on.
    protected override void OnStart() => Stars?.Show(LevelStars.Best(Level));

    protected override void OnAfterFrame()
    {
        var locked = Locked;
        var offered = Offer != null && Offer.ActiveSelf;
        var look = (locked ? 1 : 0) + (offered ? 2 : 0);
        if (look == _shown)
        {
            return;
        }

        _shown = look;
        if (Face != null)
        {
            Face.Color = !locked ? OpenColour : offered ? OfferedColour : LockedColour;
        }

        Number?.SetActive(!locked);
        Stars?.GameObject.SetActive(!locked);
        if (LevelName != null)
        {
            LevelName.Color = locked ? NameLockedColour : NameOpenColour;
        }

        Lock?.SetActive(locked);
        SmallNumber?.SetActive(locked);
        VideoIcon?.SetActive(locked);
        OpenedIcon?.SetActive(!locked);
        if (VideoButton != null)
        {
            VideoButton.Interactable = locked;
        }
    }
}
