using Engine.Objects;
using Engine.Rendering;
using Game.Content.Look;
using Game.Content.Scenes;
using Game.Content.Screens;
using Game.Foundation.Data;
using Game.Foundation.UI;
using Game.Match.Characters;
using Game.Match.Level;
using Game.UI;

namespace Game.Tests.UI;

public sealed class RaceRankingTests
{
    // The race night's display on its own, over a level of ten crewmates (the player first, as a level lists them).
    private sealed class RaceFixture : IDisposable
    {
        public RaceFixture()
        {
            T = new TestWorld(frameSeconds: 0.1);
            GameScenes.RegisterAll(T.World);
            PersistentManagers.Build();
            Assert.True(T.World.StepUntil(() => GameData.allDataLoaded, 600));
            GameData.Instance!.CurrentNight = GamePlayMenu.RaceNight;
            ScreenCanvas.Create();
            var level = new GameObject("Level").AddComponent<LevelController>();
            for (int id = 0; id < 10; id++)
            {
                var body = new GameObject("Crewmate " + id);
                body.SetActive(false);
                var crewmate = body.AddComponent<CharacterManager>();
                crewmate.id_Player = id;
                crewmate.namePlayer = id == 0 ? "<color=red>Me</color>" : "Bot " + id;
                level.listCharacter.Add(crewmate);
            }
            Menu = (GamePlayMenu)CanvasManager.Init(GlobalUIInfo.UIDefaultPath, GlobalUIInfo.GamePlayMenu, null)!;
            T.World.Step();
        }

        public TestWorld T { get; }
        public GamePlayMenu Menu { get; }

        public int[] Order() => Enumerable.Range(0, Menu.contentRanking!.ChildCount)
            .Select(i => Menu.contentRanking.GetChild(i).GetComponent<RankSlot>()!).Where(r => r.IsAlive()).Select(r => r.id_player).ToArray();

        public RankSlot Row(int id) => Menu.listRanking.Single(r => r.id_player == id);

        public void Dispose() => T.Dispose();
    }

    // The rows run from the level's last crewmate to its first, so the player starts last and is
    // pinned; podium rows are gold, purple and blue with a medal, the player green on its own
    // background, names shown as typed.
    [Fact]
    public void TheRankingListsTheCrewFromTheLastAndPinsThePlayer()
    {
        using var race = new RaceFixture();
        var menu = race.Menu;
        Assert.Equal([0, 0, 0, 0], menu.dataRank);
        Assert.False(menu.rankPanel!.ActiveSelf);

        menu.LoadDataRanking();

        Assert.True(menu.rankPanel.ActiveSelf);
        Assert.Equal([9, 8, 7, 6, 5, 4, 3, 2, 1, 0], race.Order());
        var expected = new (int Id, string Rank, Color Colour, bool Medal)[]
        {
            (9, "#1", Color.FromBytes(255, 206, 38), true), (8, "#2", Color.FromBytes(203, 85, 255), true),
            (7, "#3", Color.FromBytes(51, 186, 250), true), (6, "#4", Color.White, false), (0, "#10", Color.FromBytes(0, 255, 0), false),
        };
        Assert.Equal(expected, expected.Select(e => race.Row(e.Id)).Select(r => (r.id_player, r.txtRank!.Value, r.txtName!.Color, r.rankPanel!.ActiveSelf)));
        Assert.Same(GameIcons.Get(GameIcons.RankRowPlayer), race.Row(0).slotImg!.Sprite);
        Assert.Same(GameIcons.Get(GameIcons.RankRowBot), race.Row(9).slotImg!.Sprite);
        Assert.Equal("<color=red>Me</color>", race.Row(0).txtName!.PlainText);
        Assert.Equal((true, "#10"), (menu.rankPlayer!.gameObject.ActiveSelf, menu.rankPlayer.txtRank!.Value));
    }

    // (crewmate, room) reached in turn → the top five rows, the player's rank, and the pinned row's
    // rank and visibility: a crewmate takes its room's next place and the rows after it move down;
    // the pinned row hides on the podium and shows again only once three reached the room.
    [Fact]
    public void ReachingARoomMovesTheRowAndTheRowsAfterItDown()
    {
        using var race = new RaceFixture();
        var menu = race.Menu;
        menu.LoadDataRanking();
        var steps = new (int Id, int Room, int[] Top, int Player, bool Pinned)[]
        {
            (4, 1, [4, 9, 8, 7, 6], 10, true),
            (0, 1, [4, 0, 9, 8, 7], 2, false),
            (5, 2, [5, 4, 0, 9, 8], 3, false),
            (3, 2, [5, 3, 4, 0, 9], 4, false),
            (2, 2, [5, 3, 2, 4, 0], 5, true),
            (1, 5, [5, 3, 2, 4, 0], 5, true),
        };

        foreach (var step in steps)
        {
            menu.UpgradeRanking(step.Id, step.Room);
            var order = race.Order();
            Assert.Equal(step.Top, order.Take(5));
            Assert.All(order.Select((id, i) => (id, i)), x => Assert.Equal("#" + (x.i + 1), race.Row(x.id).txtRank!.Value));
            Assert.Equal(("#" + step.Player, "#" + step.Player, step.Pinned),
                (race.Row(0).txtRank!.Value, menu.rankPlayer!.txtRank!.Value, menu.rankPlayer.gameObject.ActiveSelf));
        }
        Assert.Equal([2, 3, 0, 0], menu.dataRank);
        Assert.Contains(race.T.LogSink.Lines, l => l.Message.Contains("no room 5", StringComparison.Ordinal));
    }
}
