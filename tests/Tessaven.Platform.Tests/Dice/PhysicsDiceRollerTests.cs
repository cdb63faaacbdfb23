/*
 * Rolls three dice twelve times on one roller, checking at each step that no die sinks into the
 * table and, once all rest, that they show the wanted faces. The seeded Random gives the roller
 * the same numbers in each run.
 */
using System.Numerics;
using Tessaven.Platform.Dice;
using Tessaven.Platform.Headless;

namespace Tessaven.Platform.Tests.Dice;

public sealed class PhysicsDiceRollerTests
{
    [Fact]
    public void Dice_tumble_above_the_table_and_rest_apart_on_the_wanted_faces()
    {
        // A die at rest has its centre at height 1, so it is 2 wide, and the diagonal of its face
        // is just under 2.83. Dice lying flat with centres further apart cannot touch, however
        // they are turned.
        const float Diagonal = 2.83f;
        using var host = new HeadlessHost();
        var roller = host.Show(new PhysicsDiceRoller(diceCount: 3, new Random(5)));
        for (var round = 0; round < 12; round++)
        {
            // Round 0 wants 1, 3 and 6, and round 5 wants 6, 2 and 1. Six rounds ask each die for
            // every face once.
            int[] wanted = [round % 6 + 1, (round + 2) % 6 + 1, 6 - round % 6];
            var facesSeen = new HashSet<int>();
            roller.WantedFaces.Clear();
            roller.WantedFaces.AddRange(wanted);
            roller.StartRoll();
            host.Until(() =>
            {
                facesSeen.Add(roller.Dice[0].TopFace);
                Assert.All(roller.Dice, die => Assert.True(die.Pose.Centre.Z > 0.999f));
                return roller.Dice.All(die => die.IsAtRest);
            });

            Assert.Equal(wanted, roller.Dice.Select(die => die.TopFace));
            Assert.True(facesSeen.Count >= 3);
            Assert.All(roller.Dice, die => Assert.Equal(1, die.Pose.Centre.Z, tolerance: 0.001f));
            Assert.All(roller.Dice.Zip(roller.Dice.Skip(1)),
                pair => Assert.True(Vector3.Distance(pair.First.Pose.Centre, pair.Second.Pose.Centre) > Diagonal));
        }
    }
}
