/*
 * Checks that AudioIds.Of folds case before it hashes a name, and that AudioNameTable turns an id
 * back into a name. One id is worked out by hand and the others are compared with fixed numbers,
 * so a change to the hash or to the folding fails here.
 */
using Engine.Audio;

namespace Engine.Tests.Audio;

public class AudioIdTests
{
    [Fact]
    public void Id_is_fnv1a_of_the_lower_cased_utf8_name()
    {
        // "A" lower-cases to 0x61: (2166136261 ^ 0x61) * 16777619 mod 2^32 = 2166136228 * 16777619 mod 2^32.
        uint byHand = unchecked((2166136261u ^ 0x61u) * 16777619u);
        Assert.Equal(3826002220u, byHand);
        Assert.Equal(byHand, AudioIds.Of("A"));
        Assert.Equal(byHand, AudioIds.Of("a"));
    }

    [Theory]
    [InlineData("", 2166136261u)]
    [InlineData("AMB", 724021283u)]
    [InlineData("A21_NeiXinGanZhi", 3591795894u)]
    [InlineData("宫_normal", 1561163207u)]
    public void Ids_are_fixed_values(string name, uint id) => Assert.Equal(id, AudioIds.Of(name));

    [Fact]
    public void Names_that_differ_only_in_case_share_an_id_and_the_table_reads_it_back()
    {
        var table = new AudioNameTable();
        uint id = table.Remember("Tree");
        // Both spellings hash to one id and the table keeps the first it was given.
        Assert.Equal(id, table.Remember("tree"));
        Assert.Equal("Tree", table.NameOf(id));
        Assert.Null(table.NameOf(id + 1));
    }
}
