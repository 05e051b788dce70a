using System.Collections;
using System.Globalization;
using Kerbside.Engine.Core;
using Kerbside.Engine.Device;
using Kerbside.Engine.Motion;
using Kerbside.Engine.Persistence;
using Kerbside.Engine.Timing;
using Kerbside.Engine.Ui;
using Kerbside.Game.Ads;
using Kerbside.Game.Audio;
using Kerbside.Game.Flow;
using Kerbside.Game.Popups;
using Kerbside.Game.State;

namespace Kerbside.Game.Progress;

/// <summary>
/// The garage: one vehicle shown at a time, bought with coins when the balance covers its price,
/// and taken on to the level selection with Play. Entering the garage makes the first vehicle
/// owned and chosen.
/// </summary>
public sealed class _ParkingGameManager : Behaviour
{
    /// <summary>Owned vehicles carry this in "Vehicle" + n + "Locked".</summary>
    public const int Owned = 10;

    public const string PricePrefix = "Price : ";

    public List<GameObject> PlayerCars = [];
    public GameObject? CurrentVehiclePrefab;
    public GameObject? CurrentVehicle;
    public Text? VehiclePrice;
    public Text? Cash;
    public GameObject? off;
    public GameObject? Lock;
    public GameObject? NotEnoughCash;
    public GameObject? PlayButton;
    public GameObject? BackBtn;
    public GameObject? CoinsContainer;
    public GameObject? UnlockButton;
    public GameObject? VehicleUnlockedPopup;
    public int temp;
    public SoundManager? soundManager;
    public bool isOtherCarsInstantiated;
    public int TempPlayer;

    private readonly NumberLabel _cash = new();

    /// <summary>Raised when the shown vehicle changes, with its index; the garage's name and bars follow it.</summary>
    public event Action<int>? ShownVehicleChanged;

    public void Next()
    {
        soundManager?.ButtonClick();
        Show(temp <= PlayerCars.Count - 2 ? temp + 1 : 0);
    }

    public void Previous()
    {
        soundManager?.ButtonClick();
        Show(temp < 1 ? PlayerCars.Count - 1 : temp - 1);
    }

    /// <summary>The vehicle strip came to rest on (or is heading for) vehicle <paramref name="index"/>: show that one.</summary>
    public void SwipedTo(int index)
    {
        if (index == temp || index < 0 || index >= PlayerCars.Count)
        {
            return;
        }

        soundManager?.ButtonClick();
        Show(index);
    }

    public void PurchaseVehicle()
    {
        var balance = Keys.Cash.Get();
        var price = Keys.CarPrice(temp).Get();
        if (balance < price)
        {
            NotEnoughCash?.SetActive(true);
            return;
        }

        NotEnoughCash?.SetActive(false);
        soundManager?.CoinsEarnedSound();
        Lock?.SetActive(false);
        PlayButton?.SetActive(true);
        UnlockButton?.SetActive(false);
        Keys.VehicleLocked(temp).Set(Owned);
        VehiclePrice?.GameObject.SetActive(false);

        // The price leaves the balance in the same save that stores the ownership.
        Coins.Add(-(long)price);
        VehicleUnlockedPopup?.SetActive(true);
    }

    public void SelectButton()
    {
        Keys.Vehicle.Set(temp);
        PreferenceStore.Save();
    }

    public void Play()
    {
        soundManager?.ButtonClick();
        Time.TimeScale = 1f;
        SelectButton();
        VehicleLocking();
        StartRoutine(FadeToLevelSelection());
    }

    public void BackButton()
    {
        soundManager?.ButtonClick();
        Fades.FadeToScene(SceneNames.Menu);
    }

    public void CoinsButtonPressed()
    {
        soundManager?.ButtonClick();
        CoinStore.Show();
    }

    /// <summary>An advert for its own sake: the "vehicleSelection" reward grants nothing.</summary>
    public void WatchVideoButtonPressed()
    {
        soundManager?.CoinsEarnedSound();
        Objects.FindFirst<AdsInappManager>()?.ShowRewardedAd("vehicleSelection");
    }

    public void NotEnoughCashPopup()
    {
        soundManager?.PopupClick();
        NotEnoughCash?.SetActive(false);
    }

    public void OKPressed()
    {
        soundManager?.PopupClick();
        PopupClosing.Close(this, VehicleUnlockedPopup);
    }

    public void OpenPaintPanel()
    {
    }

    public void ClosePaintPanel()
    {
    }

    /// <summary>Shows what the shown vehicle needs: Play when owned, else its lock with the price and Buy or the coins message.</summary>
    public void VehicleLocking()
    {
        if (Keys.VehicleLocked(temp).Get() == Owned)
        {
            VehiclePrice?.GameObject.SetActive(false);
            Lock?.SetActive(false);
            PlayButton?.SetActive(true);
            UnlockButton?.SetActive(false);
            NotEnoughCash?.SetActive(false);
            off?.SetActive(false);
            return;
        }

        var price = Keys.CarPrice(temp).Get();
        if (VehiclePrice != null)
        {
            VehiclePrice.Value = PricePrefix + price.ToString(CultureInfo.InvariantCulture);
        }

        if (Keys.Cash.Get() < price)
        {
            NotEnoughCash?.SetActive(true);
            if (!ViewChoices.ReducedMotion)
            {
                NotEnoughCash?.GetComponent<LegacyAnimation>()?.Play();
            }

            UnlockButton?.SetActive(false);
            VehiclePrice?.GameObject.SetActive(false);
            Lock?.SetActive(true);
            PlayButton?.SetActive(false);
        }
        else
        {
            VehiclePrice?.GameObject.SetActive(true);
            Lock?.SetActive(true);
            PlayButton?.SetActive(false);
            NotEnoughCash?.SetActive(false);
            UnlockButton?.SetActive(true);
        }

        off?.SetActive(true);
    }

    protected override void OnStart()
    {
        Keys.IsMainMenu.Set(0);
        Keys.VehicleLocked(temp).Set(Owned);
        Time.TimeScale = 1f;
        Handheld.NeverSleep = true;
        Keys.Vehicle.Set(temp);

        VehiclePrice?.GameObject.SetActive(false);
        NotEnoughCash?.SetActive(false);
        UnlockButton?.SetActive(false);
        VehicleUnlockedPopup?.SetActive(false);

        soundManager = Objects.FindFirst<SoundManager>();
        CrossPromo.HideCrossPromotionIcon();
        VehicleLocking();
        ShownVehicleChanged?.Invoke(temp);
    }

    protected override void OnAfterFrame() => _cash.Show(Cash, Keys.Cash.Get());

    private void Show(int index)
    {
        if (PlayerCars.Count == 0)
        {
            return;
        }

        PlayerCars[temp].SetActive(false);
        temp = index;
        PlayerCars[temp].SetActive(true);
        VehicleLocking();
        ShownVehicleChanged?.Invoke(temp);
    }

    private IEnumerator FadeToLevelSelection()
    {
        yield return null;
        Fades.FadeToScene(SceneNames.LevelSelection);
    }
}
