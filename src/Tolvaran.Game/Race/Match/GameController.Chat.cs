using APIConnector;
using Tolvaran.Foundation;
using static APIConnector.NetworkHandler;

namespace Tolvaran.Race;

// Talking to the other players, and their cards.
public sealed partial class GameController
{
    /// <summary>The event table that, like the VIP table, has free text and so obeys the region's chat switch.</summary>
    private const int OpenChatEventId = 1001;

    public Button chatButton = null!;
    public GamePlayChats gamePlayChats = null!;
    public PlayerCard playerCard = null!;

    public Node preWrittenChatMessages => gamePlayChats.Node;

    public bool ShouldShowChatRegionBased() =>
        Setup.match.id is not ((int)MatchId.matchMakingVIP or OpenChatEventId)
            || VeskKit.Internal.Config.Instance.GetCurrentProfile().enableChat;

    public void OpenChatBox()
    {
        if (Setup.IsChatOpen)
            Run(TextInput.GetText(Localize.Get("Enter text"), SendTypedText));
        else
            preWrittenChatMessages.Active = BackShadow.Active = true;
    }

    public void ClosePreWrittenChats() => preWrittenChatMessages.Active = BackShadow.Active = false;

    /// <summary>Sends a phrase that was picked from the panel.</summary>
    public void SendTextMessage(string text)
    {
        sendTextMessage(text);
        ClosePreWrittenChats();
    }

    public void sendTextMessage(string msg)
    {
        // A mask can be longer than the word that it hides.
        Room?.HandleChat(TextInput.Cut(WordChecker.CensorText(msg), TextInput.MaxLength));
        OnNetworkEvent(GameEvent.Chat, new ChatReceivedParams { teamIndex = Setup.localTeamIndex, message = msg });
    }

    public void openPlayerCard(int playerIndex)
    {
        if (!IsPlaying || Setup.isOffline || playerIndex == Setup.localTeamIndex)
            return;
        if (Rules.teams[playerIndex] is null || !boardManager.teams[playerIndex].isInGame
            || Setup.teams[playerIndex] is not { } player)
            return;
        playerCard.init(player, Setup.match.textChatOpen);
        playerCard.Node.Active = BackShadow.Active = true;
    }

    /// <summary>Closes the phrase panel, the text bar or a player's card, and tells whether one was open.</summary>
    public bool CloseOpenPanels()
    {
        if (playerCard.Node.Active)
            playerCard.close();
        else if (!preWrittenChatMessages.Active)
            return TextInput.Dismiss();
        ClosePreWrittenChats();
        return true;
    }

    private void InitChat()
    {
        chatButton.Interactable = false;
        chatButton.Node.Active = !Setup.isOffline;
        if (Setup.isOffline)
            return;
        try
        {
            gamePlayChats.CreatFreaquntChatTab(Setup.IsCoOp, SendTextMessage);
            if (Setup.IsCoOp)
                gamePlayChats.InitCoopTab(SendTextMessage);
            gamePlayChats.InitGeneral(SendTextMessage);
        }
        catch (Exception error)
        {
            Log.Error("unable to init chats");
            Log.Error(error.Message);
        }
    }

    private void SendTypedText(string? text)
    {
        if (!string.IsNullOrWhiteSpace(text))
            sendTextMessage(WordChecker.CensorText(text));
    }

    private void OnChat(ChatReceivedParams chat)
    {
        // The player's own line comes here without the room, and so proves nothing about the connection.
        shouldBeConnectedState |= chat.teamIndex != Setup.localTeamIndex;
        var sender = Setup.networkMatch?.participants.Find(participant => participant.teamIndex == chat.teamIndex);
        if (sender is not null && !UserProfile.instance.IsUserMuted(sender.userId) && ShouldShowChatRegionBased())
            boardManager.teams[chat.teamIndex].chatBaloon.ShowText(WordChecker.CensorText(chat.message), !Setup.IsChatOpen);
    }
}
