namespace Content.Models;

/// <summary>The figures of the people who place orders.</summary>
public static class CustomerModels
{
    public static IReadOnlyList<CustomerModel> All { get; } = [Mara.Model, Otto.Model, Nova.Model, Pip.Model];

    public static CustomerModel Get(string name) =>
        All.FirstOrDefault(model => model.Name == name) ?? throw new KeyNotFoundException($"No customer model is named {name}.");
}
