/*
 * Checks small helpers for signals, lists, scene objects and stored dictionaries, mostly at their
 * edges: null, missing, repeated or failing items. The tests stand alone, and only those that read
 * the log or spawn objects start a TestApp.
 */
using Brimlock.Helpers.Extensions;

namespace Tests.CoreTests;

public class ExtensionTests
{
    [Fact]
    public void A_listener_hears_the_current_state_first_and_may_change_it_meanwhile()
    {
        var (signal, current, heard) = (new Signal<int>(), new List<int> { 1, 2 }, new List<int>());

        // The listener removes items from the very list being reported, which must not break the
        // walk over it. 3 was never in the list, so it comes back as -3.
        signal.AddListener(item => heard.Add(current.Remove(item) ? item : -item), current);
        signal.Raise(3);
        ((Signal<int>?)null).AddListener(heard.Add, 4);

        Assert.Equal([1, 2, -3, 4], heard);
    }

    [Fact]
    public void Any_list_is_searched_as_an_array_is()
    {
        int[] keys = [1, 3, 5, 7];

        // A missing item must give the complement of its insertion point, as with arrays: 4
        // belongs at index 2, so the result is -3.
        foreach (var item in Enumerable.Range(0, 9))
            Assert.Equal(Array.BinarySearch(keys, item), ExtensionsList.BinarySearch(Array.AsReadOnly(keys), item));
    }

    [Fact]
    public void One_failing_element_does_not_stop_the_walk()
    {
        using var app = new TestApp();
        var results = new List<int>();

        // The divisors are -1, 0 and 1. The zero throws, is logged with its type and value, and
        // the walk goes on to 1.
        Enumerable.Range(-1, 3).ForEach(divisor => results.Add(6 / divisor));

        Assert.Equal([-6, 6], results);
        Assert.Matches("occured while iterating System.Int32 0\n", Assert.Single(app.Problems).Message);
    }

    /// <summary>
    /// An empty postfix only removes the old one. A name that is nothing but brackets is kept whole
    /// and added to.
    /// </summary>
    [Theory]
    [InlineData("Message(Clone)", "2", "Message(2)")]
    [InlineData("Message(2)", "", "Message")]
    [InlineData("(A)", "1", "(A)(1)")]
    public void A_postfix_replaces_the_one_before_it(string name, string postfix, string expected)
    {
        var sceneObject = new SceneObject(name);

        sceneObject.SetNamePostfix(postfix);

        Assert.Equal(expected, sceneObject.Name);
    }

    [Fact]
    public void Missing_children_are_cloned_beside_the_first()
    {
        using var app = new TestApp();
        var first = new Template<Tab>(() => new SceneObject("Tab").Add<Tab>()).Build();
        var row = new SceneObject("Row", first.SceneObject).Spawn().Add<Row>();
        List<Tab>? cache = null;

        // Index 3 needs four children and the row has one, so three clones are made. A negative
        // index gives null.
        var fourth = row.GetChildOrClone(3, ref cache);

        Assert.Equal(4, row.SceneObject.FindAllBelow<Tab>().Count);
        Assert.Same(row.SceneObject.FindAllBelow<Tab>()[3], fourth);
        Assert.Same(first, row.GetChildOrClone(0, ref cache));
        Assert.Null(row.GetChildOrClone(-1, ref cache));
    }

    [Fact]
    public void A_stored_dictionary_loads_only_whole_pairs_and_the_later_of_a_repeated_key()
    {
        // The second "a" overwrites 1 with 2, and "b" has no value, so it is dropped. Saving then
        // rewrites both lists from what was loaded.
        var map = new SerializedDictionary<string, int> { keyData = ["a", "a", "b"], valueData = [1, 2] };

        map.OnAfterLoad();
        map.OnBeforeSave();

        Assert.Equal([("a", 2)], map.keyData.Zip(map.valueData));
    }

    private sealed class Row : SceneComponent;

    private sealed class Tab : SceneComponent;
}
