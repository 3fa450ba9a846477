using APIConnector;
using Tolvaran.App;
using Tolvaran.Foundation;
using VeskKit.Models;

namespace Tolvaran.Shop;

/// <summary>
/// The wheel of fortune. The server has picked the slot beforehand: the wheel is made to stop on it, and then the prize is
/// claimed.
/// </summary>
public sealed partial class WheelOfFortuneMenu : Component
{
    public const int Slots = 8;
    public const float SlotAngle = 360f / Slots;

    private const float _rotateDuration = 5.5f;

    /// <summary>Whole turns, and half a slot to get from the line where the arrow starts to the middle of slot 0.</summary>
    private const float _initialRotation = 5 * 360 + SlotAngle / 2;

    // Well under half a slot, so that the arrow plainly points at the prize.
    private const float _minRandomAddition = -16;
    private const float _maxRandomAddition = 16;

    private static readonly Easing _animationCurve = Ease.OutCubic;

    /// <summary>By slot.</summary>
    private static readonly float[] _targetRotations = [.. Enumerable.Range(0, Slots).Select(slot => slot * SlotAngle)];

    /// <summary>The least prize that each of the five coin pictures stands for.</summary>
    private static readonly int[] CoinPackFloors = [1, 75, 150, 500, 1000];

    public readonly Label[] itemTexts = new Label[Slots];
    public readonly Picture[] itemIcons = new Picture[Slots];
    public Label priceText = null!;
    public Node prizeParticles = null!;
    public Node container = null!;
    public Node wheel = null!;
    public Picture frameImage = null!, wheelImage = null!;
    public Sprite normalFrameSprite = null!, normalWheelSprite = null!;
    public CurrencyItem currency = null!;
    public Button backButton = null!;
    public Button spinButton = null!;

    /// <summary>Stands over the button while that counts down.</summary>
    public Node waitHint = null!;

    public bool freeUse { get; private set; }

    public bool isRotating { get; private set; }

    private static UserProfile Profile => UserProfile.instance;

    private static List<int> Prizes => Catalog.instance.wheelOfFortune.items;

    public static float GetTargetRotation(int index) =>
        Rng.Between(_minRandomAddition, _maxRandomAddition) + _initialRotation + _targetRotations[index];

    public void RotateWheel()
    {
        if (!isRotating && freeUse)
            Rotate(Profile.wheelOfFortune.item);
    }

    public void Rotate(int index)
    {
        if (index is < 0 or >= Slots || index >= Prizes.Count)
        {
            Log.Warning($"The wheel has no slot {index}.");
            return;
        }

        // The spin is spent from here on, however long its claim takes.
        (_angleRotated, wheel.Rotation, isRotating, freeUse) = (0, 0, true, false);
        (backButton.Interactable, spinButton.Interactable, Menu.Instance.IsInAnimation) = (false, false, true);
        var prize = Prizes[index];
        Tween.Value(0, GetTargetRotation(index), _rotateDuration, TurnTo).Ease(_animationCurve).OwnedBy(Node)
            .Then(() => Claim(prize));
    }

    protected override void OnEnable() => Init();

    private void Init()
    {
        (wheel.Rotation, container.Scale, freeUse) = (0, Vector2.One, false);
        changeWheel(normalWheelSprite, normalFrameSprite, Prizes);
        Run(OfferNextSpin());
    }

    private void changeWheel(Sprite targetWheel, Sprite targetFrame, List<int> targetPrize)
    {
        (wheelImage.Sprite, frameImage.Sprite) = (targetWheel, targetFrame);
        foreach (var (text, icon, prize) in itemTexts.Zip(itemIcons, targetPrize))
        {
            text.Text = $"{prize}";
            icon.Sprite = prize > 0 ? ResourceManager.LoadCoinPack(CoinPackFloors.Count(floor => prize >= floor)) : null;
        }
    }

    private IEnumerable<Wait> OfferNextSpin()
    {
        (spinButton.Interactable, waitHint.Active) = (false, true);
        while (!UserWheelOfFortune.isAvailable)
        {
            priceText.Text = UserWheelOfFortune.GetRemainingTimeString();
            yield return Wait.RealSeconds(0.2f);
        }

        (spinButton.Interactable, waitHint.Active, freeUse) = (true, false, true);
        priceText.Text = Localize.Get("Free");
        Run(flip(normalWheelSprite, normalFrameSprite, Prizes));
    }

    private void Claim(int prize)
    {
        currency.lockUpdate = true;
        Tween.After(1, () => isRotating = false).InRealTime().OwnedBy(Node);
        ApiConnector.Instance.ClaimWheelOfFortune(error =>
        {
            if (IsDestroyed)
                return;
            if (error is null)
                Run(prizeJuice(prize));
            else
                ShowFailure(error);
        });
    }

    private IEnumerable<Wait> prizeJuice(int prize)
    {
        yield return Wait.RealSeconds(0.2f);
        AudioManager.PlayWOFPrize();
        prizeParticles.Active = true;
        AudioManager.PlayNotification();
        yield return Shake();
        yield return Wait.RealSeconds(0.5f);

        Menu.Instance.WOFShortCut.Active = false;
        backButton.Interactable = true;
        Dialog.OpenDefault(prize == 0 ? Localize.Get("Empty!") : Localize.Get("You have won {0} coins!", prize),
            closeAction: () => Collect(prize));
    }

    private void Collect(int prize)
    {
        (Menu.Instance.IsInAnimation, prizeParticles.Active, currency.lockUpdate) = (false, false, false);
        if (prize != 0)
        {
            AudioManager.PlayBuyCoin();
            currency.AnimateChange(Profile.coins - prize, Profile.coins, null);
        }

        // A further spin that the server grants at once waits until the page is opened again.
        if (!UserWheelOfFortune.isAvailable)
            Run(OfferNextSpin());
    }

    private void ShowFailure(ApiException error)
    {
        (Menu.Instance.IsInAnimation, backButton.Interactable, currency.lockUpdate) = (false, true, false);
        Dialog.OpenDefault(error.Message, closeAction: () => Run(OfferNextSpin()));
    }
}
