namespace Hotlane.Desktop.Autopilot;

/// <summary>
/// The planner's timing and safety margins, in seconds and metres. The timings follow the way a
/// swipe reaches the lane controller. Counting the frame it is sent in as the first: the touch goes
/// down in frame 1 and is recognised as a swipe in frame 2; the lane controller acts on it in frame
/// 2 or 3 (whichever of it and the swipe detector runs first), so the collider is seen moving by
/// the contact checks from frame 3 or 4 on, and a stunt is armed for them from frame 3 or 4. The
/// finger lifts in frame 4, and the next swipe can go out in frame 5.
/// </summary>
internal sealed record PlannerSettings
{
    private const float Frame = 1f / 60f;

    /// <summary>
    /// How late the contact checks see the collider move: it is moved in the frame step, after the
    /// frame's checks, so a lane change under way shows a frame later than it happens.
    /// </summary>
    public float ContactLag { get; init; } = 1f * Frame;

    /// <summary>The longest from sending a swipe to the collider moving sideways, as the contact checks see it.</summary>
    public float SwipeDelay { get; init; } = 3f * Frame;

    /// <summary>The shortest: what a lane change could run into is checked from this early on.</summary>
    public float SwipeEarliest { get; init; } = 2f * Frame;

    /// <summary>The longest from sending a stunt to its being armed for a contact.</summary>
    public float StuntArming { get; init; } = 4f * Frame;

    /// <summary>From one swipe to the next: a drag has to be released before another can begin.</summary>
    public float SwipeGap { get; init; } = 4f * Frame;

    /// <summary>How far ahead, in riding time, the planner weighs what it sees: about 11 m at top speed.</summary>
    public float Horizon { get; init; } = 3f;

    /// <summary>How long before a breakable the stunt goes out (on top of <see cref="StuntArming"/>).</summary>
    public float StuntLead { get; init; } = 0.2f;

    /// <summary>
    /// Extra street kept clear in front of and behind every blocker. The contact checks sample the
    /// same motion the planner follows, so this only has to absorb rounding; the street leaves a
    /// few tenths of a metre of slack between two rows at boost speed, and this must not eat it.
    /// </summary>
    public float ZMargin { get; init; } = 0.05f;

    /// <summary>Extra room kept beside every blocker, for the same reason.</summary>
    public float XMargin { get; init; } = 0.02f;

    /// <summary>
    /// A pass this close in time (seconds, before or after) to touching an obstacle or a wall is a
    /// near miss: fine when there is no other way, never worth it for a goal. Timings in the game
    /// can differ a little from the plan (a speed band changing, a boost ending), and a detour
    /// taken for a customer must not be the one that finds out.
    /// </summary>
    public float NearTime { get; init; } = 0.2f;

    /// <summary>The same room across the street, metres: a lane's neighbours stay well outside it.</summary>
    public float NearX { get; init; } = 0.1f;

    /// <summary>
    /// How far into a goal (across, metres) the rider's box must reach to count as entering it,
    /// and how long (seconds) it must stay level with it along the street: a goal only grazed in
    /// the plan may be missed in the ride.
    /// </summary>
    public float GoalInsetX { get; init; } = 0.1f;

    public float GoalInsetTime { get; init; } = 0.05f;

    /// <summary>
    /// A goal counts only for a plan that is in it within this many seconds of first being level
    /// with it. A zone acts each time the rider enters it anew, so without this a plan could weave
    /// out of a customer zone and back in for a second delivery: not how anyone rides, and the
    /// weaving would pass near things for nothing. Weaving out and back takes longer than this.
    /// </summary>
    public float GoalGrace { get; init; } = 0.3f;

    /// <summary>What a customer is worth: a delivery is the run's score and its coins.</summary>
    public int CustomerValue { get; init; } = 3;

    /// <summary>What a power-up pickup is worth.</summary>
    public int PowerUpValue { get; init; } = 2;

    /// <summary>
    /// How much earlier than it is due to end a power is no longer counted on: a boost or a shield
    /// that ends while the rider is inside an obstacle is a crash.
    /// </summary>
    public float PowerEndMargin { get; init; } = 0.5f;

    /// <summary>The planner's grid of moments: it considers a swipe every this often (two frames).</summary>
    public float Step { get; init; } = 2f * Frame;

    /// <summary>Times closer than this count as equal, so a hair's difference never beats the tie rules.</summary>
    public float Resolution { get; init; } = 0.05f;

    /// <summary>The most lanes one move goes (one swipe each).</summary>
    public int MaxLanesPerMove { get; init; } = 3;

    /// <summary>Below this forward speed (m/s) the rider is held and nothing is planned.</summary>
    public float MinimumSpeed { get; init; } = 0.1f;
}
