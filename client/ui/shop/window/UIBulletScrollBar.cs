/*
 * Keeps one pooled dot per page and lights the one whose id is asked for. CreateBullets has to run
 * whenever the number of pages changes, since SetBullet only goes through the dots gathered then.
 */
namespace Veltrane.Client.UI;

/// <summary>A dot for each page, with that of the one in view lit.</summary>
public sealed class UIBulletScrollBar : Component
{
    [Setting]
    internal Transform _bulletElementsTransform = null!;

    [Setting]
    internal UIBulletScrollBarElement _prefab = null!;

    private UIBulletScrollBarElement[] _bullets = [];

    public int BulletsCount => _bullets.Length;

    private ComponentObjectPool<UIBulletScrollBarElement> Pool =>
        field ??= Rows.Pool(_prefab, _bulletElementsTransform);

    public void CreateBullets(int total)
    {
        Pool.ReleaseAll();
        // Ids count from 0 in step with the pages, so a page's index serves as its dot's id.
        for (var id = 0; id < total; id++)
            Pool.Get().SetId(id);
        _bullets = Pool.GetAllActive();
        SetBullet(0);
    }

    public void SetBullet(int id)
    {
        // The whole row is repainted, which puts out the former dot; an id that no dot has leaves
        // them all unlit.
        foreach (var bullet in _bullets)
            bullet.SetViewMode(bullet.Id == id);
    }
}

/// <summary>One of those dots.</summary>
public sealed class UIBulletScrollBarElement : Component
{
    [Setting]
    internal Image _background = null!;

    [Setting]
    internal Image _foreground = null!;

    public int Id { get; private set; }

    public void SetId(int id) => Id = id;

    public void SetViewMode(bool isActive) => (_foreground.Enabled, _background.Enabled) = (isActive, !isActive);
}
