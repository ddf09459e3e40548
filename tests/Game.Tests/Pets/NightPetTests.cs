using Game.Foundation.Data;
using Game.Foundation.Pool;
using Game.Match.Pets;
using Game.Tests.Match;

namespace Game.Tests.Pets;

public sealed class NightPetTests
{
    // The player's pet follows the player; half of the bots (rounded down) bring a random pet; -1 brings
    // none for the player; an id the table lacks brings none either and is logged.
    [Theory]
    [InlineData(3, true)]
    [InlineData(-1, false)]
    [InlineData(40, false)]
    public void APlayerBringsTheChosenPetToTheNight(int petId, bool follows)
    {
        using var rig = MatchRig.Open(night: 1, waiting: 1, probes: true, remote: _ => GameData.Instance!.PetIdSelected = petId);
        rig.ToMatch();
        var pets = FixtureTemplates.Active(NamePrefabPool.Pet).Select(p => p.GetComponent<PetController>()!).ToList();
        int bots = rig.Level.listCharacter.Count(c => c.id_Player != 0);
        Assert.Equal(bots / 2 + (follows ? 1 : 0), pets.Count);
        var mine = pets.SingleOrDefault(p => ReferenceEquals(p.characterFollow, rig.Player));
        Assert.Equal(follows, mine is not null);
        if (mine is not null)
        {
            Assert.Equal((petId, true), (mine.idPet, mine.canFollow));
            rig.Wait(5);
            var gap = mine.transform.Position - rig.Player.transform.Position;
            Assert.True(new System.Numerics.Vector2(gap.X, gap.Y).Length() < 1.5f, $"the pet is {gap} from its owner");
        }
        if (petId == 40) Assert.Contains(rig.T.LogSink.Messages, m => m.Contains("Pet 40 has no row"));
    }
}
