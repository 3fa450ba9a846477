using APIConnector;
using Tolvaran.Foundation;

namespace Tolvaran.App;

/// <summary>A player's row: a friend who can be given a seat or removed, or a search result who can be added.</summary>
public sealed class UserItem : Component
{
    private const float SettleSeconds = 2;

    private static readonly Vector2 Folded = new(1, 0);

    public Label displayName = null!;
    public BasicUserProfile info = null!;
    public PlayOnline playOnlineScript = null!;

    // A search result's parts.
    public Node addButton = null!, tick = null!;

    // A friend's parts. The name line and the colour strip take turns in the same place.
    public Graphic bg = null!, _onlineIndicator = null!;
    public PieceStyler? piece;
    public ColorSelect[] colorSelects = [];
    public Node colorcontainer = null!, nameLine = null!;
    public Label rightSideText = null!;

    /// <summary>Where the piece rests while the row is not selected, and while it is.</summary>
    public Vector2[] piecePositions = [];

    private Routine? animating;

    public bool isSelected { get; private set; }

    /// <summary>The seat of a selected friend.</summary>
    public int selectionIndex { get; private set; }

    public bool isInEditMode { get; private set; }

    private List<UserItem> Selection => playOnlineScript.selectedUserItems;

    public void selectForGame()
    {
        if (isInEditMode)
            removeFriend();
        else if (isSelected)
            Deselect();
        else if (EntryChecks.Require(Selection.Count < PlayOnline.Seats, Localize.Get("No room left")))
            Select();
    }

    public void add() => playOnlineScript.searchBox.Add(info, playOnlineScript.AddFriendRow);

    public void removeFriend() => Dialog.OpenDefaultYesNo(Localize.Get("Are you sure you want to unfriend?"), () =>
    {
        Menu.Instance.setLoading(true);
        ApiConnector.Instance.RemoveFriend(info.userId, (error, removed) =>
        {
            Menu.Instance?.setLoading(false);
            Node.Active = !removed;
            playOnlineScript.ShowWhetherFriendless();
            if (!removed)
                Dialog.OpenDefault(error?.Message);
        });
    });

    public void switchToEditMode(bool editMode)
    {
        isInEditMode = editMode;
        (rightSideText.Text, rightSideText.Color) = editMode
            ? (Localize.Get("Remove"), new Color(1, 0, 0))
            : (Localize.Get("Invite"), Color.White);
        if (editMode && isSelected)
            Deselect();
    }

    public void setSelectionState(bool selected)
    {
        isSelected = selected;
        ShowLook();
        animating?.Stop();
        animating = Run(Utils.DoOverTime(SettleSeconds, Approach, () => Approach(1)));
    }

    /// <summary>
    /// Takes a seat. Whoever held it gets this row's old one, by a call that is a <paramref name="correction"/>.
    /// </summary>
    public void changeColor(int colorIndex, bool correction)
    {
        foreach (var choice in colorSelects)
            choice.glow.Active = choice.colorIndex == colorIndex;
        piece!.bg!.Color = colorSelects[colorIndex].color.Color;

        var (oldSeat, holder) = (selectionIndex, Selection.Find(row => row != this && row.selectionIndex == colorIndex));
        selectionIndex = colorIndex;
        if (correction)
            return;
        holder?.changeColor(oldSeat, true);
        Selection.Sort((first, second) => first.selectionIndex - second.selectionIndex);
    }

    public void UpdateOnlineIndicator(FriendStatus status) =>
        _onlineIndicator.Color = FriendItemSettings.StatusColors[(int)status];

    protected override void OnEnable()
    {
        if (piece is null || isSelected)
            return;
        ShowLook();
        Approach(1);
    }

    private void Select()
    {
        selectionIndex = Array.IndexOf(playOnlineScript.invitedSeats, false);
        Selection.Add(this);
        setSelectionState(true);
        changeColor(selectionIndex, false);
        playOnlineScript.updateSelectionHint();
    }

    private void Deselect()
    {
        Selection.Remove(this);
        setSelectionState(false);
        playOnlineScript.updateSelectionHint();
    }

    private void ShowLook()
    {
        piece!.setStyle(GamePlayUserProfile.CreateFromProfile(info, 0, false, false));
        bg.Color = isSelected ? Color.White : Color.Grey;
        if (!isSelected)
            piece.bg!.Color = Color.Grey;
        foreach (var choice in colorSelects)
            choice.Node.Get<Button>()!.Enabled = isSelected;
    }

    /// <summary>Covers a share of what is left of the way to the pose of its state.</summary>
    private void Approach(float share)
    {
        piece!.Node.Position = Vector2.Lerp(piece.Node.Position, piecePositions[isSelected ? 1 : 0], share);
        colorcontainer.Scale = Vector2.Lerp(colorcontainer.Scale, isSelected ? Vector2.One : Folded, share);
        nameLine.Scale = Vector2.Lerp(nameLine.Scale, isSelected ? Folded : Vector2.One, share);

        // What is nearly folded would linger as a hairline.
        (colorcontainer.Alpha, nameLine.Alpha) = (colorcontainer.Scale.Y, nameLine.Scale.Y);
    }
}
