/*
 * Holds the customers and finds them by name. Init hands each customer's name to their orders, and
 * must run before QuestInfo.IsUnlocked, which looks up the chain by that name.
 */
using Brimlock.Helpers.Singletons;

namespace Data.Quests;

/// <summary>Everyone who places orders.</summary>
public sealed class CustomersData : SingletonAsset<CustomersData>
{
    public List<Customer> customers = [];

    public IReadOnlyList<Customer> Customers => customers;

    /// <summary>Tells every order whose it is.</summary>
    public void Init()
    {
        foreach (var customer in customers)
            customer.Init();
    }

    public Customer? GetCustomer(string? customerId) => customers.Find(customer => customer.Name == customerId);
}
