/*
 * Checks when a pet follows its owner, which clip it plays and which way it faces, and how smiles
 * and scares change the clip. Each test opens a PetWorld with the owner and the pet at chosen
 * places, steps the world and reads the pet's state, clip or position. The gap between the two
 * decides between idling and following, so tests steer the pet by moving the owner.
 */
using System.Numerics;
using Engine.Core;
using Engine.Objects;
using Game.Content.Match;
using Game.Foundation.Data;
using Game.Match.Characters;
using Game.Match.Pets;
using Game.Tests.Look;
using Game.Tests.Shops;

namespace Game.Tests.Pets;

public sealed class PetControllerTests
{
    // A pet from its template beside a bare owner, in a world with the record and the skin manager.
    private sealed class PetWorld : IDisposable
    {
        public PetWorld(Vector2 owner, Vector2 pet)
        {
            // The world comes first because the objects below live in it, and the template must be
            // registered before it can be loaded.
            T = new TestWorld();
            LookFixture.Manager();
            new GameObject("GameData").AddComponent<GameData>().petResourceData = Game.Content.Data.GameDataTables.PetResources();
            PetTemplates.Register(T.World.Resources);
            Owner = new GameObject("Owner").AddComponent<CharacterManager>();
            Owner.transform.Position = new Vector3(owner, 0f);
            var copy = EngineObject.Instantiate(T.World.Resources.Load(PetTemplates.Path)!);
            copy.transform.Position = new Vector3(pet, 0f);
            // Switched on by hand, so the tests do not depend on whether the template is saved
            // active.
            copy.SetActive(true);
            Pet = copy.GetComponent<PetController>()!;
            Pet.SetDataPet(2);
            // Owner and canFollow are set before any frame is stepped, so the first frame already
            // works with both.
            Pet.characterFollow = Owner;
            Pet.canFollow = true;
        }

        public TestWorld T { get; }
        public CharacterManager Owner { get; }
        public PetController Pet { get; }
        public string Clip => Pet.animationControl!.currentAnimationState;
        /// <summary>
        /// The sign of the skeleton's horizontal scale: 1 faces right, -1 faces left.
        /// </summary>
        public float Facing => Pet.animationControl!.GetScaleSkeleton().X;

        public void Dispose() => T.Dispose();
    }

    // Just under 1 unit the pet idles where it is; from 1 unit on it follows and runs; at equal x it faces left.
    [Theory]
    [InlineData(0.9f, 0f, PetState.Idle, "idle", 1f)]
    [InlineData(1.0f, 0f, PetState.Follow, "run", 1f)]
    [InlineData(-1.5f, 0f, PetState.Follow, "run", -1f)]
    [InlineData(0f, 2f, PetState.Follow, "run", -1f)]
    public void ThePetFollowsFromOneUnitAndFacesItsOwner(float dx, float dy, PetState state, string clip, float facing)
    {
        // The pet stands at the origin, so dx and dy are the whole gap: (-1.5, 0) is 1.5 units to
        // the left, hence a run with facing -1.
        using var w = new PetWorld(new Vector2(dx, dy), Vector2.Zero);
        w.T.World.StepFrames(1);
        Assert.Equal((state, clip), (w.Pet.currentState, w.Clip));
        if (state == PetState.Follow) Assert.Equal(facing, w.Facing);
        else Assert.Equal(Vector3.Zero, w.Pet.transform.Position);
    }

    [Fact]
    public void AFollowingPetStopsShortOfItsOwnerAndIdles()
    {
        using var w = new PetWorld(new Vector2(5f, 0f), Vector2.Zero);
        w.T.World.StepFrames(1);
        Assert.Equal(PetState.Follow, w.Pet.currentState);
        // The limit of 600 frames makes a pet that never stops fail the test instead of hanging
        // it.
        Assert.True(w.T.World.StepUntil(() => w.Pet.currentState == PetState.Idle, 600));
        float gap = Vector2.Distance(new Vector2(5f, 0f), new Vector2(w.Pet.transform.Position.X, w.Pet.transform.Position.Y));
        // Idling starts below 1 unit, and the lower bound shows that the pet halts at that edge
        // and does not run on to its owner.
        Assert.InRange(gap, 0.9f, 1f);
        Assert.Equal("idle", w.Clip);
    }

    // The first draw comes after 3 s, the next 3 to 5 s later; a value draw of at least 0.5 smiles.
    [Fact]
    public void AnIdlePetDrawsASmileAfterThreeSecondsThenEveryThreeToFive()
    {
        using var w = new PetWorld(new Vector2(0.5f, 0f), Vector2.Zero);
        var draws = new ScriptedDraws(w.T.World.Random);
        // The two values sit on either side of the limit: 0.5 just smiles, 0.49 just does not.
        draws.Values.Enqueue(0.5f);
        draws.Values.Enqueue(0.49f);
        w.T.World.Random = draws;
        w.T.World.StepSeconds(2.9);
        Assert.Equal("idle", w.Clip);
        // 2.9 s and 0.2 s make 3.1 s, just past the first draw.
        w.T.World.StepSeconds(0.2);
        Assert.Equal(("idle_smile", true), (w.Clip, w.Pet.isSmile));
        Assert.InRange(w.Pet.timeToSmile, 3f, 5f);
        // Passes the second draw but not a third, which is at least 3 s further on.
        w.T.World.StepSeconds(w.Pet.timeToSmile + 0.1);
        Assert.Equal(("idle", false), (w.Clip, w.Pet.isSmile));

        // The smile carries into the run.
        w.Pet.isSmile = true;
        w.Owner.transform.Position = new Vector3(3f, 0f, 0f);
        w.T.World.StepFrames(1);
        Assert.Equal("run_smile", w.Clip);
    }

    [Fact]
    public void AScaredPetLoopsScareThreeTimesThenTurnsSadAndKeepsMoving()
    {
        using var w = new PetWorld(new Vector2(0.5f, 0f), Vector2.Zero);
        w.Pet.SetScare(true);
        w.T.World.StepFrames(1);
        float loop = w.Pet.animationControl!.GetTimeDurationAnimation("scare");
        // Two and a half loops fall within the third scare; one more loop makes three and a half,
        // past the last.
        w.T.World.StepSeconds(loop * 2.5);
        Assert.Equal("scare", w.Clip);
        w.T.World.StepSeconds(loop);
        Assert.Equal("idle_sad", w.Clip);

        w.Owner.transform.Position = new Vector3(4f, 0f, 0f);
        w.T.World.StepSeconds(0.5);
        // The state stays Idle although the pet moves, so only its position shows that it still
        // goes after the owner.
        Assert.Equal((PetState.Idle, "idle_sad"), (w.Pet.currentState, w.Clip));
        Assert.True(w.Pet.transform.Position.X > 0.1f);
    }

    [Fact]
    public void APetPushesNothingAndTriggersNothing()
    {
        using var w = new PetWorld(new Vector2(3f, 0f), Vector2.Zero);
        var copy = w.Pet.gameObject;
        // The argument true includes inactive children, so a collider that is merely switched off
        // would be found too.
        Assert.Empty(copy.GetComponentsInChildren<Engine.Physics.Collider2D>(true));
        Assert.Equal(Engine.Physics.RigidbodyType2D.Kinematic, copy.GetComponent<Engine.Physics.Rigidbody2D>()!.BodyType);
    }
}
