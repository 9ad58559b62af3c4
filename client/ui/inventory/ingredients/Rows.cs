namespace Veltrane.Client.UI;

/// <summary>Makes pools for the rows of a list.</summary>
public static class Rows
{
    /// <summary>A pool whose rows stand in the order in which they were taken.</summary>
    public static ComponentObjectPool<T> Pool<T>(T template, SceneMember root)
        where T : Component
    {
        var pool = new ComponentObjectPool<T>(() => template.Instantiate(root));
        pool.ItemGet += row => row.Transform.MakeLastSibling();
        return pool;
    }
}
