/*
 * Checks that BodyLanes.Gather loads the velocities of the bodies named by a lane index into wide
 * vectors, and that Scatter writes them back to those same bodies. One body more than there are
 * lanes is made, to show that a body without a lane is untouched.
 */
using System.Numerics;

namespace Stage.Tests.Physics;

public sealed class BodyLanesTests
{
    [Fact]
    public void LanesReadEachBodysVelocitiesAndWriteThemBackLeavingTheRestOfTheBodyAlone()
    {
        var bodies = new SolverBody[Wide3.Lanes + 1];
        for (int i = 0; i < bodies.Length; i++)
        {
            // The values differ by body and by component, so a mixed-up lane or axis shows.
            // Quarters and halves are exact in a float, so plain equality works.
            bodies[i].Velocity = new Vector3(i, i + 0.25f, i + 0.5f);
            bodies[i].AngularVelocity = new Vector3(-i, -i - 0.25f, -i - 0.5f);
            bodies[i].MoveVelocity = new Vector3(100 + i);
            bodies[i].MoveSpin = new Vector3(200 + i);
        }
        // The bodies in reverse order; the last body is in no lane.
        var index = new LaneIndices();
        for (int lane = 0; lane < Wide3.Lanes; lane++)
            index[lane] = Wide3.Lanes - 1 - lane;

        BodyLanes.Gather(bodies, index, out Wide3 v, out Wide3 w);
        for (int lane = 0; lane < Wide3.Lanes; lane++)
        {
            Assert.Equal(bodies[index[lane]].Velocity, v.Get(lane));
            Assert.Equal(bodies[index[lane]].AngularVelocity, w.Get(lane));
        }

        BodyLanes.Scatter(bodies, index, v + new Wide3(Vector<float>.One, Vector<float>.One, Vector<float>.One), w);
        for (int i = 0; i < bodies.Length; i++)
        {
            // Only bodies that have a lane gain the 1 added to their velocity.
            float moved = i < Wide3.Lanes ? 1 : 0;
            Assert.Equal(new Vector3(i + moved, i + 0.25f + moved, i + 0.5f + moved), bodies[i].Velocity);
            Assert.Equal(new Vector3(-i, -i - 0.25f, -i - 0.5f), bodies[i].AngularVelocity);
            Assert.Equal(new Vector3(100 + i), bodies[i].MoveVelocity);
            Assert.Equal(new Vector3(200 + i), bodies[i].MoveSpin);
        }
    }
}
