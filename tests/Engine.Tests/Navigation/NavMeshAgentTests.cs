/*
 * Checks how NavMeshAgent moves across the ground plane: arrival, facing, switching off, time
 * scale and keeping apart from other agents. Each test starts a headless engine, places agents
 * through the Agent helper, sets destinations and runs frames of 1/60 s. Results are read from the
 * transforms afterwards, with distances taken on X and Z only. No mesh or obstacles are set up, so
 * the paths are shaped by the goals and by the other agents.
 */
using System.Numerics;
using Engine.Navigation;
using Engine.Runtime;

namespace Engine.Tests.Navigation;

public sealed class NavMeshAgentTests
{
    /// <summary>
    /// At the default radius of 0.3, two agents touch when their centres are 0.6 apart, the figure
    /// behind the spacing checks below.
    /// </summary>
    static NavMeshAgent Agent(Vector3 at, float speed = 4f, float radius = 0.3f)
    {
        var agent = new GameObject("agent").AddComponent<NavMeshAgent>();
        agent.Transform.Position = at;
        agent.Speed = speed;
        agent.Radius = radius;
        return agent;
    }

    /// <summary>
    /// Zeroes both heights, so a target at Y 2 can be reached by an agent that stays at Y 0.5.
    /// </summary>
    static float GroundDistance(Vector3 a, Vector3 b) => Vector3.Distance(new Vector3(a.X, 0, a.Z), new Vector3(b.X, 0, b.Z));

    [Theory]
    [InlineData(0f)]
    [InlineData(0.01f)]
    [InlineData(0.2f)]
    [InlineData(5f)]
    public void Stops_strictly_inside_its_stopping_distance_and_faces_its_motion(float stopping)
    {
        using var runtime = EngineRuntime.Start(new HeadlessPlatform());
        var agent = Agent(new Vector3(0, 0.5f, 0));
        agent.StoppingDistance = stopping;
        var target = new Vector3(3, 2, 9);
        agent.SetDestination(target);
        // Ten seconds at speed 4 allow 40 units, ample for a ground distance of about 9.49 (the
        // root of 9 + 81).
        for (int i = 0; i < 600; i++) runtime.Step(1f / 60f);
        float d = GroundDistance(agent.Transform.Position, target);
        // No distance is less than zero, so a stopping distance of 0 is checked against a small
        // tolerance instead of the strict rule.
        Assert.True(stopping == 0 ? d < 1e-3f : d < stopping, $"stopped at {d}");
        Assert.Equal(0.5f, agent.Transform.Position.Y, 4); // the ground plane only
        var facing = agent.Transform.Forward;
        // A dot product above 0.99 keeps the facing within about 8 degrees of the straight line to
        // the target.
        Assert.True(Vector3.Dot(Vector3.Normalize(new Vector3(3, 0, 9)), facing) > 0.99f);
    }

    [Fact]
    public void Switched_off_or_at_a_negative_speed_it_stays()
    {
        using var runtime = EngineRuntime.Start(new HeadlessPlatform());
        var off = Agent(Vector3.Zero);
        off.SetDestination(new Vector3(5, 0, 5));
        // Switched off after the destination is set, so the agent has somewhere to go and must
        // still not move.
        off.Enabled = false;
        var backwards = Agent(new Vector3(10, 0, 0), speed: -3f);
        backwards.SetDestination(new Vector3(0, 0, 0));
        for (int i = 0; i < 60; i++) runtime.Step(1f / 60f);
        Assert.Equal(Vector3.Zero, off.Transform.Position);
        Assert.Equal(new Vector3(10, 0, 0), backwards.Transform.Position);
    }

    [Fact]
    public void Moves_in_scaled_time()
    {
        using var runtime = EngineRuntime.Start(new HeadlessPlatform());
        var agent = Agent(Vector3.Zero, speed: 2f);
        agent.SetDestination(new Vector3(0, 0, 100));
        Time.TimeScale = 0f;
        for (int i = 0; i < 30; i++) runtime.Step(1f / 60f);
        Assert.Equal(0f, agent.Transform.Position.Z);
        Time.TimeScale = 2f;
        for (int i = 0; i < 60; i++) runtime.Step(1f / 60f);
        // One second at time scale 2 and speed 2 gives 4 units. Two decimals leave no room for a
        // slow start, so the agent has to move at full speed from the beginning.
        Assert.Equal(4f, agent.Transform.Position.Z, 2);
    }

    [Fact]
    public void A_hundred_crossing_marchers_all_arrive_and_end_apart()
    {
        using var runtime = EngineRuntime.Start(new HeadlessPlatform());
        // two blocks of fifty swap sides through each other, each to its own spot
        var agents = new List<(NavMeshAgent Agent, Vector3 Goal)>();
        for (int i = 0; i < 100; i++)
        {
            // Each side is ten columns by five rows, 1.1 apart. For i = 63, side is 1 and k is 13,
            // so X is (3 - 4.5) * 1.1 = -1.65 and Z is 8 + 1 * 1.1 = 9.1. k / 10 is an integer
            // division and gives the row. The goal mirrors Z, so agents i and i + 50 trade places
            // head on.
            int side = i < 50 ? -1 : 1, k = i % 50;
            var start = new Vector3((k % 10 - 4.5f) * 1.1f, 0, side * (8 + k / 10 * 1.1f));
            var goal = new Vector3(start.X, 0, -start.Z);
            var a = Agent(start, speed: 3f);
            a.StoppingDistance = 0.2f;
            a.SetDestination(goal);
            agents.Add((a, goal));
        }
        // Twenty seconds at speed 3 allow 60 units; the back rows need 2 * 12.4 = 24.8, which
        // leaves time for going round others.
        for (int i = 0; i < 60 * 20; i++) runtime.Step(1f / 60f);
        foreach (var (a, goal) in agents) Assert.True(GroundDistance(a.Transform.Position, goal) < 0.2f, $"{a.Transform.Position} short of {goal}");
        // Starting j at i + 1 checks each pair once and never an agent against itself.
        for (int i = 0; i < agents.Count; i++)
        for (int j = i + 1; j < agents.Count; j++)
            Assert.True(GroundDistance(agents[i].Agent.Transform.Position, agents[j].Agent.Transform.Position) > 0.3f);
    }

    [Fact]
    public void Two_agents_chasing_each_other_stop_at_contact()
    {
        using var runtime = EngineRuntime.Start(new HeadlessPlatform());
        var a = Agent(new Vector3(0, 0, -3));
        var b = Agent(new Vector3(0, 0, 3));
        for (int i = 0; i < 180; i++)
        {
            // Both destinations are set before the step, so each agent chases the place where the
            // other stood at the start of the frame.
            a.SetDestination(b.Transform.Position);
            b.SetDestination(a.Transform.Position);
            runtime.Step(1f / 60f);
        }
        float d = GroundDistance(a.Transform.Position, b.Transform.Position);
        // Contact is at 0.6, two radii of 0.3; the range allows 0.1 either way.
        Assert.InRange(d, 0.5f, 0.7f);
    }

    [Fact]
    public void Agents_pushed_onto_one_spot_part_while_moving()
    {
        using var runtime = EngineRuntime.Start(new HeadlessPlatform());
        // Equal positions and equal goals offer no direction in which to part, so the agents must
        // separate without one. After 40 frames they have covered at most about 2.67 of the 6
        // units and are still under way.
        var a = Agent(Vector3.Zero);
        var b = Agent(Vector3.Zero);
        a.SetDestination(new Vector3(0, 0, 6));
        b.SetDestination(new Vector3(0, 0, 6));
        for (int i = 0; i < 40; i++) runtime.Step(1f / 60f);
        Assert.True(GroundDistance(a.Transform.Position, b.Transform.Position) > 0.2f);
    }
}
