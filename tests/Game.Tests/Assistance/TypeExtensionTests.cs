/*
 * Checks a lookup that follows a dotted path through the fields of a type and returns the field
 * holding the owner of the path's last element. A collection takes up two extra path elements,
 * "Array" and then one such as "data[0]", which lead on to the item type. The private classes at
 * the end form the graph that is walked, with an array, a list, a base class and fields of
 * differing access. Their field names appear as text in the paths, so renaming one breaks the
 * cases.
 */
using Tarvic.Assistance;

namespace Aerowatch.Game.Tests.Assistance;

public sealed class TypeExtensionTests
{
    /// <summary>
    /// The match is by prefix: "Arrays" counts, "MyArray" does not, and "data" fails for want of
    /// the bracket.
    /// </summary>
    [Theory]
    [InlineData("Array", true)]
    [InlineData("data[3]", true)]
    [InlineData("Arrays", true)]
    [InlineData("data", false)]
    [InlineData("items", false)]
    [InlineData("MyArray", false)]
    public void Only_the_two_elements_an_array_level_inserts_are_exceptions(string name, bool expected)
    {
        Assert.Equal(expected, TypeExtensions.IsException(name));
        Assert.Equal(["Array", "data["], TypeExtensions.PATH_FIELD_NAMES_EXCEPTIONS_SUBSRTINGS);
    }

    /// <summary>
    /// In "items.Array.data[0].inner.x" the array level leads from items to Item, where inner owns
    /// x. In "items.Array.data[2].name" the owner is an array element, which has no field of its
    /// own, so items is returned.
    /// </summary>
    [Theory]
    [InlineData(typeof(Holder), "inner.x", typeof(Holder), "inner")]
    [InlineData(typeof(Holder), "inner.deeper.x", typeof(Inner), "deeper")]
    [InlineData(typeof(Holder), "items.Array.data[0]", typeof(Holder), "items")]
    [InlineData(typeof(Holder), "items.Array.size", typeof(Holder), "items")]
    [InlineData(typeof(Holder), "items.Array.data[2].name", typeof(Holder), "items")]
    [InlineData(typeof(Holder), "items.Array.data[0].inner.x", typeof(Item), "inner")]
    [InlineData(typeof(Holder), "list.Array.data[1].inner.x", typeof(Item), "inner")]
    [InlineData(typeof(Holder), "list.Array.data[1]", typeof(Holder), "list")]
    [InlineData(typeof(DerivedHolder), "inner.x", typeof(Holder), "inner")]
    [InlineData(typeof(DerivedHolder), "extra.x", typeof(DerivedHolder), "extra")]
    public void A_path_resolves_to_the_field_that_holds_its_last_elements_owner(Type root, string path, Type declaring, string field)
    {
        var found = root.GetParentObjectFieldInfoViaPath(path);

        Assert.NotNull(found);
        // The declaring type matters for DerivedHolder: reflection on a derived type does not
        // return a private field of its base, so inner is found only by searching Holder too.
        Assert.Equal((declaring, field), (found.DeclaringType, found.Name));
    }

    [Fact]
    public void The_split_and_the_whole_path_give_the_same_field()
    {
        Assert.Equal(
            typeof(Holder).GetParentObjectFieldInfoViaPath("items.Array.data[0].inner.x"),
            typeof(Holder).GetParentObjectFieldInfoViaPath(["items", "Array", "data[0]", "inner", "x"]));
    }

    /// <summary>
    /// The last element is never looked up itself, so a single name leaves no owner and gives null,
    /// as an empty path does.
    /// </summary>
    [Theory]
    [InlineData("count")]
    [InlineData("")]
    public void A_path_of_one_name_has_no_parent_field(string path)
    {
        Assert.Null(typeof(Holder).GetParentObjectFieldInfoViaPath(path));
        Assert.Null(typeof(Holder).GetParentObjectFieldInfoViaPath(Array.Empty<string>()));
    }

    [Theory]
    [InlineData("missing.x", "missing")]
    [InlineData("inner.nothing.x", "nothing")]
    [InlineData("items.Array.data[0].nope.x", "nope")]
    public void A_name_that_is_no_field_is_refused_by_name(string path, string name)
    {
        var error = Assert.Throws<ArgumentException>(() => typeof(Holder).GetParentObjectFieldInfoViaPath(path));

        // The message must give both the failing name and the path, since the name alone does not
        // show where the walk stopped.
        Assert.Contains($"'{name}'", error.Message, StringComparison.Ordinal);
        Assert.Contains(path, error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void An_array_level_without_its_two_elements_is_refused()
    {
        // The type of items is an array, so "Array" must come next; here "data" stands in its
        // place.
        var error = Assert.Throws<ArgumentException>(() => typeof(Holder).GetParentObjectFieldInfoViaPath("items.data.name.x"));

        Assert.Contains("\"Array\"", error.Message, StringComparison.Ordinal);
    }

    private class Holder
    {
        public int count = 1;
        /// <summary>
        /// The array stays empty although the paths use indexes up to 2, because the lookup goes by
        /// declared types and not by values.
        /// </summary>
        public Item[] items = [];
        protected List<Item> list = [];
        private Inner inner = new();

        // Reads the fields, which the tests otherwise reach only through reflection.
        public override string ToString() => $"{count} {items.Length} {list.Count} {inner}";
    }

    private sealed class DerivedHolder : Holder
    {
        internal Inner extra = new();
    }

    private sealed class Inner
    {
        public float x = 1f;
        /// <summary>
        /// Null does no harm to "inner.deeper.x", as only the field's type is followed.
        /// </summary>
        public Inner? deeper = null;
    }

    private sealed class Item
    {
        public string name = "item";
        public Inner inner = new();
    }
}
