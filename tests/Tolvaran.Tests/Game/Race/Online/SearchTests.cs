using APIConnector;
using Newtonsoft.Json;
using SkiaSharp;
using Tolvaran.Foundation;
using Tolvaran.Race;
using Tolvaran.Tests.Game.Api;
using static APIConnector.MethodType;

namespace Tolvaran.Tests.Game.Race;

public class SearchTests : SetUpTest
{
    private const string Update = "RequestMatchUpdateParticipants";

    [Fact]
    public void The_board_follows_the_search_until_the_match_is_formed()
    {
        Search(new Match());
        Assert.Equal(("me - - -", "Connecting to server"), (Seats, Status));

        Track("- - me");
        Pass(10);
        Push(Update, Json(Players("ali - me sara")));
        Push(Update, Json(Players("- - me sara")));
        Assert.Equal(("- - me sara", "Your color is Purple\nWaiting for opponents 19"), (Seats, Status));
        Assert.False(Scene.boardManager.teams[0].isInGame);

        Scene.AskToLeave();
        Push("RequestMatchResult", Json(Formed("ali reza me sara")));
        Assert.Equal("Waiting for game to start", Status);
        Assert.Equal([false, false, true, false], GameController.sceneSetup!.teams.Select(player => player!.local));
        Assert.Equal(
            (false, false, true), (Scene.leaveButton.Interactable, Scene.leaveDialog.Active, Scene.chatButton.Interactable));
        Pass(60);
        Assert.DoesNotContain("No opponent found", Texts);
    }

    [Fact]
    public void The_players_own_seat_shows_its_piece_during_the_search_as_the_others_do()
    {
        Search(new Match());
        Track("- - me");
        Push(Update, Json(Players("- - me sara")));

        Assert.Equal([false, false, true, true], Scene.boardManager.teams.Select(team => team.sign.Node.IsShown));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_search_that_is_aborted_or_never_ends_leads_back_to_the_menu(bool aborted)
    {
        Search(new Match());
        Track("me");
        if (aborted)
            Push("RequestMatchAbort");
        else
            Pass(41);

        Assert.Contains("No opponent found", Texts);
        Tap("OK");
        Answer(CANCEL_MATCHMAKING, "false");
        AssertGoesBackToTheMenu();
    }

    [Fact]
    public void The_co_op_panel_names_each_seat_from_the_local_players_side()
    {
        Search(new Match { id = 101, gameMode = Match.GameMode.coop, mapId = 6 });
        Track("- - - me");
        Assert.Equal("Finding a teammate", Scene.coOpDisplayNames[1].Text);

        Push(Update, Json(Players("ali sara - me")));

        Assert.Equal(["Opponent's team", "Your team"], Scene.flagTexts.Select(label => label.Text));
        Assert.Equal(["Opponent", "Teammate", "Opponent", "You"], Scene.coOpPlayerHints.Select(label => label.Text));
        Assert.Equal(["Ali", "Sara", "Finding opponents...", "Me"], Scene.coOpDisplayNames.Select(label => label.Text));
        Assert.Same(Scene.pieceCoOpFlags[1], Scene.boardManager.teams[3].pieces[0].styler.coOpFlag!.Get<Picture>()!.Sprite);
        Assert.False(Scene.startGamePiece.Active);
    }

    /// <summary>
    /// The scene stands with its doors shut over an empty table. The board, what sits on it, the chat, the seats, the player's
    /// own seat and the search each take a frame of their own, and the doors open only with the board's art.
    /// </summary>
    [Fact]
    public void The_set_up_takes_a_frame_for_each_step_behind_the_shut_doors()
    {
        GameController.StartOnlineGame(new Match { pieceCount = 2 });
        Frames(2);
        var table = Scene.Node.Children[0];
        List<int> laid = [table.Children.Count];
        for (var frame = 0; frame < 2; frame++)
        {
            Frames();
            laid.Add(table.Children.Count);
        }

        Assert.Equal([0, 1, 6], laid);
        Assert.True(Scene.doorCanvas.Active);
        Assert.Equal((true, false), (Scene.chatButton.Interactable, Scene.quickModeOverPaints.Active));

        Frames();
        Assert.Equal((false, false), (Scene.chatButton.Interactable, Scene.quickModeOverPaints.Active));

        Frames();
        Assert.True(Scene.quickModeOverPaints.Active);
        Assert.Equal(("- - - -", "", null), (Seats, Status, Scene.boardManager.board.Sprite));
        Assert.True(Scene.doorCanvas.Active);
        Assert.All(Scene.doors, door => Assert.Equal(Vector2.Zero, door.Node.Position));

        Frames();
        Assert.Equal(("me - - -", "Connecting to server", null), (Seats, Status, Scene.boardManager.board.Sprite));

        Frames();
        Assert.Same(ResourceManager.LoadBoard(0), Scene.boardManager.board.Sprite);
    }

    /// <summary>The table is laid wholly behind the shut doors, in a tall window and in a wide one.</summary>
    [Theory]
    [InlineData(540, 960)]
    [InlineData(1600, 900)]
    public void Laying_the_table_changes_nothing_on_the_screen(int width, int height)
    {
        Screen.Resize(width, height);
        GameController.StartOnlineGame(new Match());
        Frames(2);
        var bare = Painted();
        Frames(2);
        Assert.Equal(6, Scene.Node.Children[0].Children.Count);
        Assert.Equal(bare, Painted());

        static byte[] Painted()
        {
            using var window = new SKBitmap(Screen.Width, Screen.Height);
            using var canvas = new SKCanvas(window);
            Engine.Invalidate();
            Engine.Draw(canvas);
            return window.Bytes;
        }
    }

    /// <summary>
    /// The doors and the board are made on other threads as the scene loads, at the sizes at which its first frames draw
    /// them, so that those frames make neither.
    /// </summary>
    [Fact]
    public void The_doors_and_the_board_are_rasterised_ahead_at_the_sizes_that_are_drawn()
    {
        // No other test draws at this size, so that no raster of it is kept from before.
        Screen.Resize(702, 1248);
        Sprite[] art = [Sprite.Load("race/door"), ResourceManager.LoadBoard(0)!];
        var before = Array.ConvertAll(art, Tally.Rasters);

        Search(new Match());
        using var window = new SKBitmap(Screen.Width, Screen.Height);
        using var canvas = new SKCanvas(window);
        Engine.Draw(canvas);

        var made = art.Select((sprite, i) => (Tally.Rasters(sprite).All - before[i].All, Tally.Rasters(sprite).Ahead - before[i].Ahead));
        Assert.Equal([(1, 1), (1, 1)], made);
    }

    /// <summary>
    /// The board's plans are read on other threads while the scene loads, so that its first frame reads neither: the main
    /// thread never learns their record.
    /// </summary>
    [Fact]
    public void The_boards_plans_are_read_ahead_while_the_scene_loads()
    {
        var learning = new LearningResolver();
        JsonConvert.DefaultSettings = () => new JsonSerializerSettings { ContractResolver = learning };
        CellManager.Forget();

        Search(new Match { pieceCount = 2 });

        Assert.Contains((false, typeof(CellManager.Plan)), learning.Learnt);
        Assert.DoesNotContain((true, typeof(CellManager.Plan)), learning.Learnt);
        Assert.Equal(new CellManager().CellPoints, Scene.boardManager.cellManager.CellPoints);
        Assert.Equal(2, Scene.boardManager.teams[0].pieces.Length);
    }

    /// <summary>
    /// The JSON library learns the types of the profile's copy, of the chat's counts and of the record of a match's start on
    /// another thread while the scene loads: the main thread learns none of them.
    /// </summary>
    [Fact]
    public void The_records_that_the_set_up_copies_and_reads_are_learnt_ahead()
    {
        var learning = new LearningResolver();
        JsonConvert.DefaultSettings = () => new JsonSerializerSettings { ContractResolver = learning };
        RecordsAhead.Forget();

        Search(new Match());

        Type[] records =
        [
            typeof(UserProfile), typeof(GamePlayUserProfile), typeof(ChatsUseDatas), typeof(Chat),
            typeof(StartMatchSavedData), typeof(GameController.SceneSetup), typeof(NetworkMatch),
        ];
        Assert.Equal(("me - - -", "Connecting to server"), (Seats, Status));
        Assert.All(records, type => Assert.Contains((false, type), learning.Learnt));
        Assert.DoesNotContain(learning.Learnt, learnt => learnt.OnMainThread && records.Contains(learnt.Type));
    }

    private void Search(Match match) => Enter(() => GameController.StartOnlineGame(match));

    private void Track(string seats) => Answer(REQUEST_MATCH, Json(new
    {
        id = "tracker",
        expiry = ApiConnector.CurrentUtc.AddSeconds(30),
        participants = Players(seats).Select(metaData => new { metaData }),
    }));
}
