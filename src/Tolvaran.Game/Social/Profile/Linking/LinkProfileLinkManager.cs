/*
 * Shows which addresses the account is linked to and lets the player link or change them.
 * LinkProfileLinkManager.Init receives both addresses, tells the banner whether at least one is
 * present and passes each address to its own row. The row's texts and its action come bundled in a
 * LinkProfileOptionData, so one LinkProfileOption class serves both phone and e-mail. Outside the
 * home region the phone row is hidden and the banner asks for an e-mail only.
 */
using Tolvaran.Foundation;

namespace Tolvaran.Social;

/// <summary>The banner and the two address rows. An address counts as linked when it is present, even if it is empty.</summary>
public sealed class LinkProfileLinkManager : Component
{
    public LinkProfileOption _linkProfileEmail = null!;
    public LinkProfileOption _linkProfilePhone = null!;
    public LinkProfileDescription _linkProfileDescription = null!;

    public void Init(string? phone, string? email, LinkProfileOptionData phoneOptionData, LinkProfileOptionData emailOptionData)
    {
        // One address is enough. A null phone with an e-mail counts as linked, and so does a phone
        // number outside the home region, although its row is hidden there.
        _linkProfileDescription.Init(phone is not null || email is not null);
        _linkProfileEmail.Init(email, emailOptionData);
        // Active is written in both cases, so a row that an earlier call had hidden comes back. A
        // hidden row is not initialised and keeps its old contents.
        _linkProfilePhone.Node.Active = OwnAccount.InHomeRegion;
        if (OwnAccount.InHomeRegion)
            _linkProfilePhone.Init(phone, phoneOptionData);
    }
}

/// <summary>The banner that says whether the account can be recovered.</summary>
public sealed class LinkProfileDescription : Component
{
    public Label _linkedText = null!;
    public Label _notLinkedText1 = null!;
    public Label _notLinkedText2 = null!;
    public Node linked = null!;
    public Node notLinked = null!;

    /// <summary>
    /// Writes the texts of both states and only then depends on SetLinkedState for which is seen,
    /// so a later switch of state needs no new texts.
    /// </summary>
    public void Init(bool isLinked)
    {
        SetLinkedState(isLinked);
        _linkedText.Text = Localize.Get("Your account is linked");
        _notLinkedText1.Text = Localize.Get("Your current account is not recoverable");
        _notLinkedText2.Text = OwnAccount.InHomeRegion
            ? Localize.Get("Add phone number and/or email to be able to recover your account")
            : Localize.Get("Add email to be able to recover your account");
    }

    public void SetLinkedState(bool state) => (linked.Active, notLinked.Active) = (state, !state);
}

/// <summary>
/// What one row needs apart from the address itself. LinkButtonAction serves the link button and
/// the edit button alike, so it must be able to start from either state.
/// </summary>
public sealed record LinkProfileOptionData(
    string NotLinkedDescription, string LinkButtonText, string EditButtonText, string Title, Action LinkButtonAction);

/// <summary>The row of the phone number or of the e-mail address. Editing one is linking it afresh.</summary>
public sealed class LinkProfileOption : Component
{
    public Label _notLinkedDescText = null!;
    public Label _linkButtonText = null!;
    public Label _phoneTitleText = null!;
    public Label _editButtonText = null!;
    public Label _phoneText = null!;
    public Button _linkButton = null!;
    public Button _editButton = null!;
    public Node _notLinked = null!;
    public Node _isLinked = null!;

    public void Init(string? value, LinkProfileOptionData optionData)
    {
        (_notLinkedDescText.Text, _linkButtonText.Text) = (optionData.NotLinkedDescription, optionData.LinkButtonText);
        (_phoneTitleText.Text, _editButtonText.Text) = (optionData.Title, optionData.EditButtonText);
        // The test is for null and not for emptiness: null shows the link button, while "" shows
        // the linked state with a blank address.
        SetLinkedState(value is not null);
        _phoneText.Text = value ?? "";
        // Only one of the two buttons is meant to be seen at a time, since they belong to opposite
        // states, so sharing the action cannot start it twice.
        _linkButton.Tapped = _editButton.Tapped = optionData.LinkButtonAction;
    }

    public void SetLinkedState(bool state) => (_isLinked.Active, _notLinked.Active) = (state, !state);
}
