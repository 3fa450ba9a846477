using APIConnector;
using Tolvaran.App;
using Tolvaran.Foundation;

namespace Tolvaran.Social;

// The registration window: a few pages, of which the first changes the name.
public sealed partial class ProfileMenu
{
    private const int FewChangesLeft = 3;

    public TextField usernameInput = null!;
    public Label nextButtonText = null!;
    public Label usernameEditErrorText = null!;
    public Node usernameEditError = null!;
    public Picture[] pageIndicators = [];

    /// <summary>The idle dot, then the current one.</summary>
    public Sprite[] indicators = [];

    public Node registerationContainer = null!;

    /// <summary>The last page is a side road, to which "next" never leads.</summary>
    public Node[] registerationSubPages = [];

    public int registerationStep;

    private bool HasTypedNewName => usernameInput.Text != Profile.displayName;

    public void openEditProfile()
    {
        diceModelContainer.Active = false;
        Menu.Instance.pushMenuOverlay(registerationContainer);
        setPage(0);
        onUserNameEditEnd();
        email.Text = OwnAccount.Email ?? "";
    }

    public void setPage(int index)
    {
        registerationStep = index;
        for (var i = 0; i < registerationSubPages.Length; i++)
        {
            registerationSubPages[i].Active = i == index;
            (pageIndicators[i].Sprite, pageIndicators[i].Color) = (indicators[i == index ? 1 : 0], Color.White);
        }
    }

    public void onUserNameEditEnd()
    {
        ShowNameError("");
        nextButtonText.Text = Profile.guest || HasTypedNewName ? Localize.Get("Accept") : Localize.Get("Next");
    }

    public void nextPage()
    {
        if (registerationStep == 0 && HasTypedNewName)
            ProposeNameChange();
        else if (registerationStep < registerationSubPages.Length - 2)
            setPage(registerationStep + 1);
        else
            closeEditProfile();
    }

    /// <summary>
    /// A name that the server takes leaves the page as it is: the next press finds the names equal and goes on.
    /// </summary>
    public void requestNameChange()
    {
        var menu = Menu.Instance;
        menu.setLoading(true);
        ApiConnector.Instance.EditUsername(usernameInput.Text, error =>
        {
            menu.setLoading(false);
            if (error is not null)
                ShowNameError(error.Message);
        });
    }

    /// <summary>The back key leads here too, by the window's <see cref="CustomMenuPop"/>.</summary>
    public void closeEditProfile()
    {
        var pop = registerationContainer.Get<CustomMenuPop>()!;
        pop.IgnoreCustom = true;
        Menu.Instance.popMenu(registerationContainer);
        pop.IgnoreCustom = false;
        init();
        Menu.Instance.initTopBar();
    }

    private void ShowNameError(string text) => (usernameEditErrorText.Text, usernameEditError.Active) = (text, text != "");

    private void ProposeNameChange()
    {
        var left = Profile.nameChangesRemaining;
        if (left is < 1 or > FewChangesLeft)
        {
            requestNameChange();
            return;
        }

        Dialog.OpenDefaultYesNo(
            Localize.Get("You can change your name {0} more times, are you sure you want to change it now?", left),
            requestNameChange);
    }
}
