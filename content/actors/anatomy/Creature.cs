using Veltrane.Content.Figures;

namespace Veltrane.Content.Actors;

/// <summary>All that sets one kind of actor apart: its bones, what hangs on them, how it moves and how it sounds.</summary>
/// <param name="Bulk">What shots and blows can hit. Parents come first.</param>
public sealed record Creature(
    Skeleton Skeleton,
    (string Bone, Shape Shape)[] Parts,
    Flesh[] Bulk,
    Repertoire Moves,
    Voice Voice
)
{
    public bool IsMachine { get; init; }

    public bool IsPerson => Skeleton == Humanoid.Skeleton;

    /// <summary>Where its shots leave it.</summary>
    public Socket? Muzzle { get; init; }

    /// <summary>Where it holds what it is about to throw.</summary>
    public Socket? Sling { get; init; }

    /// <summary>The bone whose shapes a killing hit knocks off, by the part of the body that was hit.</summary>
    public (string Part, string Bone)[] Loose { get; init; } = [];

    public float Height => Parts.Max(part => part.Shape.Max.Y);

    /// <summary>
    /// Metres above the ground at which its name and health hang: a little over its head unless it says otherwise, as one
    /// too tall for that does, whose plate would stand off the top of the view of one who fights it at its feet.
    /// </summary>
    public float? LabelHeight { get; init; }

    /// <summary>The living figure, with its animator on the returned object.</summary>
    public SceneObject Figure(string name)
    {
        var figure = Skeleton.Build(name, Parts);
        figure.Add(new Animator { Graph = Moves.ToGraph(name) });
        return figure;
    }

    /// <summary>Adds a node to one of its figures.</summary>
    public SceneObject Attach(SceneObject figure, Socket socket, SceneObject node) =>
        figure.Node(socket.Bone).AddChild(node).At(socket.Position - Skeleton[socket.Bone].Position);
}

/// <summary>A point of the figure's space that moves with a bone.</summary>
public sealed record Socket(string Bone, Vector3 Position);
