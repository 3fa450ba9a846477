/*
 * Collects badge, name, description and type for a new clan and hands them on as one
 * CreateClanViewModel. The create button only opens the rules, and the yes button there builds the
 * model. While the badge selector is not ready the menu's loading page is held, until OnUpdate or
 * OnDisable releases it.
 */
using APIConnector;
using Tolvaran.App;
using Tolvaran.Foundation;
using Tolvaran.Shop;
using Tolvaran.Social;

namespace UI.Clan;

/// <summary>The form for a new clan. Nothing leaves it before the player has accepted the rules.</summary>
public sealed class CreateView : Component
{
    internal CreateRulesView _rulesView = null!;
    internal TypeMark _type = null!;
    internal Label _createText = null!, _explanationText = null!;
    internal TextField _nameInput = null!, _descriptionInput = null!;
    internal SelectorScroll _selectorScroll = null!;
    internal Button _createButton = null!;

    private ClanType _currentType;
    private bool _waitingForBadges;

    public void Initialize(ClanDTOs.ClanSetting settings, ClanType defaultType, Action<CreateClanViewModel> createAction)
    {
        SetWaiting(!_selectorScroll.isReady);
        SetType(defaultType);
        _createText.Text = Localize.Get("Create with {0}", settings.CreatePrice.Grouped());
        _createButton.Tapped = _rulesView.Show;
        // The fields are read when yes is tapped, so the model has what was typed after
        // Initialize. Without a chosen badge the shape is 0.
        _rulesView.Initialize(settings.CreateRules.InCurrentLanguage(), () => createAction(new CreateClanViewModel
        {
            Name = _nameInput.Text,
            Description = ClanCommonDataHelper.GetTextWithAppliedInputNewLines(_descriptionInput),
            Type = _currentType,
            Shape = _selectorScroll.currentItem?.itemId ?? 0,
            Price = settings.CreatePrice,
        }));
    }

    public void ToggleClanType() => SetType(_currentType.Flipped());

    /// <summary>
    /// This can only end a wait, as a false flag keeps the argument false; Initialize alone starts
    /// one.
    /// </summary>
    protected override void OnUpdate() => SetWaiting(_waitingForBadges && !_selectorScroll.isReady);

    protected override void OnDisable() => SetWaiting(false);

    /// <summary>The menu counts its loading calls, so each one that shows the page needs exactly one that hides it.</summary>
    private void SetWaiting(bool waiting)
    {
        // Without a menu the argument is not evaluated either, so the flag changes only together
        // with a loading call.
        if (waiting != _waitingForBadges)
            Menu.Instance?.setLoading(_waitingForBadges = waiting);
    }

    private void SetType(ClanType type)
    {
        _type.Show(_currentType = type);
        _explanationText.Text = type == ClanType.Public
            ? Localize.Get("Everyone can join a public clan")
            : Localize.Get("To join a private clan, the owner's permission is required");
    }
}
