namespace Game.Printer;

/// <summary>The piece of the printer's model that shows one property. It may carry the mount points of other pieces.</summary>
public sealed class SkinPart : PrinterSubView
{
    private readonly List<SkinPlace> subPlaces = [];
    private Template<SkinPart>? originalTemplate;

    /// <summary>The nearest mount point above the part after the last packing.</summary>
    public SkinPlace? Place { get; private set; }

    public IReadOnlyList<SkinPlace> SubPlaces => subPlaces;

    public void Init(Template<SkinPart> originalTemplate) => this.originalTemplate = originalTemplate;

    public bool IsInstantiatedWith(Template<SkinPart> template) => originalTemplate == template;

    public void UpdatePlace() => Place = SceneObject.Parent?.FindAbove<SkinPlace>() ?? Place;

    protected override void OnCreated()
    {
        base.OnCreated();
        subPlaces.AddRange(SceneObject.FindAllBelow<SkinPlace>());
    }

    protected override void OnOwner(PrinterView owner) => this.Listen(owner.OnPacked, UpdatePlace);
}
