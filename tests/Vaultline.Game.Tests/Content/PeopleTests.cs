/*
 * Guards the variety of the character tables: the five playable looks are compared field by field,
 * and forty civilian looks are generated from consecutive numbers and checked for repeatability
 * and spread.
 */
using Vaultline.Game.Content.Characters;

namespace Vaultline.Game.Tests.Content;

/// <summary>The people of the game: five playable characters told apart at a glance, and a street of varied civilians.</summary>
public class PeopleTests
{
    [Fact]
    public void TheFivePlayableCharactersDifferInBuildHairAndClothes()
    {
        var looks = PlayableCharacters.All.Select(c => c.Human).ToList();
        Assert.Equal(5, looks.Count);
        // Shirt and jacket are compared as a pair, so two characters may share one of them as long
        // as the other differs.
        Assert.Equal(5, looks.Select(l => (l.Shirt, l.Jacket)).Distinct().Count());
        Assert.True(looks.Select(l => l.Hair).Distinct().Count() >= 4);
        Assert.True(looks.Select(l => l.Height).Distinct().Count() >= 4);
        Assert.Contains(looks, l => l.Female);
        Assert.Contains(looks, l => !l.Female);
    }

    [Fact]
    public void ACivilianNumberAlwaysGivesTheSamePersonAndACrowdIsVaried()
    {
        var crowd = Enumerable.Range(0, 40).Select(Civilians.Look).ToList();
        // The looks are generated a second time and compared in order, so the result may depend
        // only on the number.
        Assert.Equal(crowd, Enumerable.Range(0, 40).Select(Civilians.Look));
        // Up to four repeats among the forty are tolerated.
        Assert.True(crowd.Distinct().Count() >= 36);
        Assert.InRange(crowd.Count(l => l.Female), 10, 30);
        Assert.True(crowd.Select(l => l.Shirt).Distinct().Count() >= 6);
        Assert.All(crowd, l => Assert.InRange(l.Height, 1.55f, 1.95f));
    }
}
