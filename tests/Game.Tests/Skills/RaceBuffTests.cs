/*
 * Checks how race buffs get their level from a line-up, what their texts say and what they do to
 * units. CreateBuffInDatas counts the cards of its race and returns null below the first
 * threshold, while the text and effect tests pass a level straight to the constructor. The human
 * buff is started with InitBuff and then reacts to deaths during the fight; the demon, beast and
 * machine buffs are applied once to an array of units.
 */
using System.Numerics;
using Game.Abilities;
using Game.Battle;
using Game.Data.Soldiers;

namespace Game.Tests.Skills;

public sealed class RaceBuffTests
{
    // soldier types by race: humans 1-11, nature 12-21, demons 22-33 and 40, beasts 34-39, 41, 42, 44, 51, machines the rest
    static readonly int[] Humans = { 1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11 };
    static readonly int[] Nature = { 12, 13, 14, 15, 16 };
    static readonly int[] Demons = { 22, 23, 24, 25, 26, 27, 28, 29, 30, 31, 32 };
    static readonly int[] Beasts = { 34, 35, 36, 37 };
    static readonly int[] Machines = { 43, 45, 46, 47, 48, 49, 50 };

    /// <summary>
    /// Take gives fewer cards without complaint when the array is short, so a list must hold at
    /// least as many types as the largest count tested.
    /// </summary>
    static SoldierData[] Cards(int[] types, int n) => types.Take(n).Select(t => new SoldierData(t)).ToArray();

    /// <summary>
    /// The thresholds are 3, 6 and 9, and counts in between keep the lower level. Eleven cards give
    /// no buff, though ten still give level 3. A null buff is read as level 0.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(2, 0)]
    [InlineData(3, 1)]
    [InlineData(5, 1)]
    [InlineData(6, 2)]
    [InlineData(8, 2)]
    [InlineData(9, 3)]
    [InlineData(10, 3)]
    [InlineData(11, 0)]
    public void Humans_and_demons_level_by_count_within_ten(int n, int lv)
    {
        using var s = new SkillSandbox();
        Assert.Equal(lv, RenZuRaceBuff.CreateBuffInDatas(Cards(Humans, n))?.BuffLv ?? 0);
        Assert.Equal(lv, EMoRaceBuff.CreateBuffInDatas(Cards(Demons, n))?.BuffLv ?? 0);
    }

    /// <summary>
    /// Nature and beasts step up at 2 and 4, machines at 2 and 6, so five machines are still level
    /// 1 where five beasts are level 2. Larger counts keep the top level.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 0)]
    [InlineData(2, 1, 1)]
    [InlineData(3, 1, 1)]
    [InlineData(4, 2, 1)]
    [InlineData(5, 2, 1)]
    [InlineData(6, 2, 2)]
    [InlineData(7, 2, 2)]
    public void Nature_beasts_and_machines_level_from_below(int n, int lv, int machineLv)
    {
        using var s = new SkillSandbox();
        Assert.Equal(lv, ZiRanXiRaceBuff.CreateBuffInDatas(Cards(Nature.Concat(new[] { 17, 18 }).ToArray(), n))?.BuffLv ?? 0);
        Assert.Equal(lv, ManShouZuRaceBuff.CreateBuffInDatas(Cards(Beasts.Concat(new[] { 38, 39, 41 }).ToArray(), n))?.BuffLv ?? 0);
        Assert.Equal(machineLv, JiXieRaceBuff.CreateBuffInDatas(Cards(Machines, n))?.BuffLv ?? 0);
    }

    [Fact]
    public void Empty_places_and_ids_without_a_row_are_not_counted()
    {
        using var s = new SkillSandbox();
        // Four cards, of which two count: -1 is an empty place and 999 has no row. The third human
        // added below brings the count to 3.
        var cards = Cards(Humans, 2).Append(new SoldierData(-1)).Append(new SoldierData(999)).ToArray();
        Assert.Null(RenZuRaceBuff.CreateBuffInDatas(cards));
        Assert.Contains(s.Battle.Log, l => l.Message.Contains("999"));
        Assert.NotNull(RenZuRaceBuff.CreateBuffInDatas(cards.Append(new SoldierData(3)).ToArray()));
    }

    [Fact]
    public void Texts_wrap_the_level_and_its_figures()
    {
        using var s = new SkillSandbox();
        string C(string x) => BaseRaceBuff.GetColorString(x);
        Assert.Equal("3/" + C("6") + "/9", new RenZuRaceBuff(2).GetLvTips());
        Assert.Equal(C("3") + "/6/9", new EMoRaceBuff(1).GetLvTips());
        // A level above the top is shown as the top one, so level 7 marks the 6.
        Assert.Equal("2/" + C("6"), new JiXieRaceBuff(7).GetLvTips());
        Assert.Equal("3/6/9", RenZuRaceBuff.DefaultLvTips());
        Assert.Equal("2/4", ZiRanXiRaceBuff.DefaultLvTips());
        Assert.Equal("2/6", JiXieRaceBuff.DefaultLvTips());
        Assert.Contains(C("6") + "名人族士兵时", new RenZuRaceBuff(2).GetBuffDesc());
        Assert.Contains(C("3%"), new RenZuRaceBuff(2).GetBuffDesc());
        Assert.Contains(C("20%"), new EMoRaceBuff(3).GetBuffDesc());
        // The description does not fall back to the top level as the tips do: at level 5 there is
        // no figure between the words.
        Assert.Contains("上阵名", new ManShouZuRaceBuff(5).GetBuffDesc());
        Assert.Contains("上阵2名蛮兽族士兵时，蛮兽族士兵的生命提升10%", ManShouZuRaceBuff.DefaultDesc());
        Assert.Equal("人族之力", new RenZuRaceBuff(1).BuffName());
        Assert.Equal((3, 2, 3, 2, 2), (RenZuRaceBuff.GetMaxLv(), ZiRanXiRaceBuff.GetMaxLv(), EMoRaceBuff.GetMaxLv(), ManShouZuRaceBuff.GetMaxLv(), JiXieRaceBuff.GetMaxLv()));
    }

    [Fact]
    public void Humans_grow_with_each_fallen_teammate_adding_up()
    {
        using var s = new SkillSandbox();
        s.Scene.gameState = GameState.Ready;
        var units = new List<SoldierObj>();
        for (int i = 0; i < 6; i++) units.Add(s.Still(Humans[i % 3], TeamType.Team1, new Vector3(i * 1.5f, 0, 0)));
        var beast = s.Still(34, TeamType.Team1, new Vector3(0, 0, -3));
        var hero = s.Hero(3, new Vector3(0, 0, -5)); // hero type 3 counts as soldier type 3, a human
        var buff = new RenZuRaceBuff(1);
        // Started once the units, the beast and the hero are on the field. The figures compared
        // later are read after it, before the first death.
        buff.InitBuff(s.Scene.soldierObjs1, s.Scene.soldierObjs2);
        var survivor = units[5];
        double damage = survivor.Damage, life = survivor.MaxLife, beastDamage = beast.Damage, heroDamage = hero.Damage;
        for (int i = 0; i < 4; i++)
        {
            units[i].selfTeamsObjs = s.Scene.soldierObjs1;
            units[i].Hit(1e12, false, false);
        }
        // Four deaths at 1% make 4%, taken from the default figure and added up, not compounded on
        // the current one.
        Assert.Equal(damage + survivor.DefaultMaxDamage * 0.04, survivor.Damage, 4);
        Assert.Equal(life + survivor.DefaultMaxLife * 0.04, survivor.MaxLife, 4);
        // The beast shares the team but not the race, so it gains nothing, while the hero below
        // does.
        Assert.Equal(beastDamage, beast.Damage);
        Assert.Equal(heroDamage + hero.DefaultMaxDamage * 0.04, hero.Damage, 4);
    }

    [Fact]
    public void Demons_weaken_the_other_side_beasts_get_life_and_machines_lives_once_at_set_up()
    {
        using var s = new SkillSandbox();
        var enemy = s.Still(1, TeamType.Team2, new Vector3(0, 0, 6));
        var beast = s.Still(35, TeamType.Team1, Vector3.Zero);
        var machine = s.Still(47, TeamType.Team1, new Vector3(2, 0, 0));
        double enemyDamage = enemy.Damage, beastLife = beast.MaxLife;
        new EMoRaceBuff(2).DeBuffInObjs(s.Scene.soldierObjs2.ToArray());
        new ManShouZuRaceBuff(2).BuffInObjs(s.Scene.soldierObjs1.ToArray());
        new JiXieRaceBuff(2).BuffInObjs(s.Scene.soldierObjs1.ToArray());
        // The cut is 15% of the enemy's default damage.
        Assert.Equal(enemyDamage - enemy.DefaultMaxDamage * 0.15, enemy.Damage, 4);
        Assert.Equal(beastLife * 1.2, beast.MaxLife, 4);
        // Current life rises together with the maximum, so the beast stays at full life.
        Assert.Equal(beast.MaxLife, beast.life, 4);
        // Both units went through the machine buff, but the rebirths were given to the machine
        // alone.
        Assert.Equal((0, 2), (beast.ReBirthTime, machine.ReBirthTime));
        Assert.Equal(2, new ZiRanXiRaceBuff(2).CopyNum);
    }
}
