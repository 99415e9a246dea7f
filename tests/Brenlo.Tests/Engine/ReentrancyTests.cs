/*
 * Plays 1000 seeded games in which components change the tree from inside their own callbacks,
 * then checks that the tree and the order of callbacks still hold. Play opens a new world, grows
 * nodes and steps frames; Meddle does one random deed, whose callbacks reach Meddler.Live and may
 * call Meddle again. All draws come from the shared random, so adding, removing or reordering one
 * changes what a seed plays.
 */
namespace Brenlo.Tests.Engine;

/// <summary>Components that switch, move, add and destroy things at random from inside their callbacks.</summary>
public sealed class ReentrancyTests : EngineFixture
{
    private const string SceneName = "Bare";
    private const int DeepestMeddling = 4;

    private readonly List<Node> nodes = [];
    private readonly List<Meddler> meddlers = [];
    private Random random = new(0);
    private int depth;

    [Fact]
    public void WhateverCallbacksDoToTheTreeEveryComponentLivesItsLifeInOrder()
    {
        Templates.Register(typeof(ReentrancyTests).Assembly);
        for (var seed = 0; seed < 1000; seed++)
        {
            Play(seed);
            var inTree = Scene.Root.Subtree().ToHashSet();
            // A node is either destroyed or in the tree: never both, never neither.
            Assert.All(nodes, node => Assert.NotEqual(node.IsDestroyed, inTree.Contains(node)));
            Assert.All(meddlers, meddler =>
            {
                var isEnded = meddler.IsDestroyed || meddler.Node.IsDestroyed;
                var isOn = meddler.Enabled && meddler.Node.IsActiveInScene;
                // A life is c, then rounds of e, an optional s and d, then x. "cesdx" is a proper
                // end and "cesx" is not, as the d is missing. An ended component may have an empty
                // life, having gone before it was created; a living one must stand after e or s
                // when on, and after c or d when off.
                Assert.Matches(isEnded ? "^(c(es?d)*x)?$" : isOn ? "^c(es?d)*es?$" : "^c(es?d)*$", meddler.Life);
            });
        }
    }

    private void Play(int seed)
    {
        Reopen();
        // Reset after Reopen, so that callbacks run while the old world closes cannot use up draws
        // of the new seed or leave entries in the cleared lists.
        random = new Random(seed);
        nodes.Clear();
        meddlers.Clear();
        for (var frame = 0; frame < 12; frame++)
        {
            // Frame 0 always grows, so RecentNode has a node to pick by the time Meddle runs.
            if (frame % 4 == 0) InScene(Grow(levels: 2));
            if (random.Next(6) == 0) Scene.Load(SceneName);
            Meddle();
            Run();
        }
    }

    private Node Grow(int levels)
    {
        var node = new Node { Active = random.Next(5) > 0 };
        // Listed before its components are added, so a callback that meddles during growth finds
        // at least this node.
        nodes.Add(node);
        for (var count = random.Next(3); count > 0; count--) node.Add(new Meddler(this));
        for (var count = levels > 0 ? random.Next(3) : 0; count > 0; count--) node.With(Grow(levels - 1));
        return node;
    }

    private void Meddle()
    {
        var (node, other) = (RecentNode(), RecentNode());
        // Limits nesting to four deeds, as a deed's callbacks can meddle in turn. Destroyed nodes
        // stay in the list and may be drawn; nothing is done then.
        if (depth == DeepestMeddling || node.IsDestroyed || other.IsDestroyed) return;
        Action[] deeds =
        [
            () => node.Active = !node.Active,
            () => node.Destroy(),
            () => node.SetParent(node.Subtree().Contains(other) ? null : other),
            () => node.KeepAcrossScenes(),
            () => node.With(Grow(levels: 2)),
            () => node.Add(new Meddler(this)),
            () => node.Get<Meddler>()?.Remove(),
            () => node.Get<Meddler>()?.Enabled ^= true,
        ];
        depth++;
        deeds[random.Next(deeds.Length)]();
        depth--;
    }

    /// <summary>
    /// Picks among the last 12 nodes, so with 30 listed the index is 18 to 29. Older nodes are more
    /// likely to be destroyed, which would waste the turn.
    /// </summary>
    private Node RecentNode() => nodes[random.Next(Math.Max(0, nodes.Count - 12), nodes.Count)];

    [Template(Scene.Folder + SceneName)]
    private static Node BareScene() => new();

    private sealed class Meddler : Component
    {
        private readonly ReentrancyTests test;

        public Meddler(ReentrancyTests test)
        {
            this.test = test;
            // Registered on construction, so a component that never gets a callback is checked as
            // well.
            test.meddlers.Add(this);
        }

        /// <summary>A letter for each callback so far.</summary>
        public string Life { get; private set; } = "";

        protected override void OnCreated() => Live('c');

        protected override void OnEnabled() => Live('e');

        protected override void OnStarted() => Live('s');

        protected override void OnDisabled() => Live('d');

        protected override void OnDestroyed() => Live('x');

        private void Live(char step)
        {
            // The letter is written before meddling. Otherwise a disabling set off inside
            // OnEnabled would put its d ahead of the e.
            Life += step;
            if (test.random.Next(5) == 0) test.Meddle();
        }
    }
}
