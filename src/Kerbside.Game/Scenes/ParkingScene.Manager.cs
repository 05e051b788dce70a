using Kerbside.Engine.Audio;
using Kerbside.Engine.Core;
using Kerbside.Engine.Rendering;
using Kerbside.Game.Audio;
using Kerbside.Game.Content;
using Kerbside.Game.Content.Sounds;
using Kerbside.Game.Play;

namespace Kerbside.Game.Scenes;

// The level play manager and what it reaches: the level templates, the panels, the HUD texts.
public sealed partial class ParkingScene
{
    private Game_Manager _manager = null!;

    /// <summary>Made first of the interface, so every button can bind to its operation by method group.</summary>
    private void BuildManager()
    {
        var go = new GameObject("Game_Manager");
        var horn = go.AddComponent<AudioSource>();
        horn.Clip = GameSounds.Horn;
        horn.PlayOnEnable = false;
        _manager = go.AddComponent<Game_Manager>();
        _manager.LevelPos = _levelPos;
        _manager.Levels = LevelLibrary.TemplateArray();
        _manager.hitMaterial = new Material(Color.FromHex("#FF3B30")) { Name = "hit", Emission = Color.FromHex("#5A0000") };
    }

    /// <summary>Hands the manager the objects it shows, hides and writes, once the interface exists.</summary>
    private void WireManager()
    {
        var m = _manager;
        m.GamePlayPanel = _gamePlayPanel;
        m.MobileDrag = GameObject.Find("MobileDrag");
        m.PausePanel = _pausePanel;
        m.ControlsPanel = _controlsPanel;
        m.OutOfLivespopup = _outOfLives;
        m.HealthText = _healthText;
        m.LevelCompletingImage = _levelCompleting;
        m.HornButton = _hornButton;
        m.CarCamera = GameObject.Find("CarCamera");
        m.LeftButton = _mobile.leftButton?.GameObject;
        m.RightButton = _mobile.rightButton?.GameObject;
        m.Left_rightButtons = [m.LeftButton!, m.RightButton!];
        m.Steering = _mobile.steeringWheel?.GameObject;
        m.GearBG1 = _mobile.GearButtonBG_Orig;
        m.GearUp1 = _mobile.gearButton;
        m.GearDown1 = _mobile.GearDownButon;
        m.Forward = _mobile.gearButton;
        m.Reverse = _mobile.GearDownButon;
        m.LC_manager = _complete;
        m.LF_manager = _fail;
        m.LevelFailCompleteHandler = ResultMusic();
    }

    /// <summary>The result screens' music: its own source, at the saved music volume.</summary>
    private static GameObject ResultMusic()
    {
        var go = new GameObject("LevelFailCompleteHandler");
        var source = go.AddComponent<AudioSource>();
        source.PlayOnEnable = false;
        source.Loop = true;
        go.AddComponent<LevelFaildCompleteMusic>();
        return go;
    }
}
