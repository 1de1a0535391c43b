using Engine.Physics;
using Engine.Rendering;

namespace Data.Bundles;

/// <summary>A printable model. Its price and print time change during the run, as its upgrades are applied.</summary>
public sealed class BundleItem : DataAsset
{
    public Sprite? icon;
    public List<IRequirement> requirements = [];
    public int baseDuration;
    public double basePrice;

    /// <summary>Entry k is earned on reaching level k + 1.</summary>
    public BundleUpgrade?[] upgrades = [];

    public Mesh? mesh;
    public Mesh? colliderMesh;
    public Material? mainMaterial;
    public Color cutColor;

    private int nextUpgrade;
    private Bundle? bundle;

    public Sprite? Icon => icon;

    public IReadOnlyList<IRequirement> Requirements => requirements;

    public IReadOnlyList<BundleUpgrade?> Upgrades => upgrades;

    public Mesh? Mesh => mesh;

    public Mesh? ColliderMesh => colliderMesh;

    public Material? MainMaterial => mainMaterial;

    public Color CutColor => cutColor;

    public int Index { get; private set; }

    public Bundle Bundle => bundle ?? throw new InvalidOperationException($"{Name} is in no enabled collection.");

    public double Price { get; internal set; }

    /// <summary>The print time in seconds.</summary>
    public float Duration { get; internal set; }

    public bool VacantizeNext { get; internal set; }

    public string LocalizationId => "Solid_" + Name;

    public string DescriptionId => LocalizationId + "_Description";

    public BundleItem? Previous => Bundle.Items.ElementAtOrDefault(Index - 1);

    public BundleItem? Next => Bundle.Items.ElementAtOrDefault(Index + 1);

    public void Init(Bundle bundle, int index)
    {
        this.bundle = bundle;
        Index = index;
        Price = basePrice;
        Duration = baseDuration;
        VacantizeNext = false;
        MeshCollider.Bake(colliderMesh);
    }

    /// <summary>Applies the upgrades earned up to a level, each once per run however often this is called.</summary>
    public void ApplyUpgrades(int level)
    {
        for (; nextUpgrade < Math.Min(level, upgrades.Length); nextUpgrade++)
            upgrades[nextUpgrade]?.Apply(this);
    }

    /// <summary>The prints it takes to reach a level from the start.</summary>
    internal int StepsToReach(int level) => upgrades.Take(level).Sum(upgrade => upgrade?.StepsForUpgrade ?? 0);
}
