/*
 * Builds the design tables for soldier cards, hero cards, hero skills and the level caps of
 * advancement. Each method creates a Table with its columns, adds one row per entry and returns
 * it; cells are given as name and value pairs, and the leading Id column is left without one.
 * Soldier and hero rows join the lists in Roster with the factors in RoleStats, skill rows come
 * from the HeroSkills array, and the cap tables are computed from the star count alone. The
 * methods share no changing state, so they can be called in any order.
 */
namespace TableGen.Design;

/// <summary>Card stats, hero skills and the level caps of advancement.</summary>
public static class CardTables
{
    /// <summary>
    /// Damage and life start from the soldier's role, are scaled by rarity and then shifted by a
    /// draw of the card's own. Speed gets a separate draw and no rarity factor, while attack
    /// timing, range, splash, team size and sound are the role's values unchanged.
    /// </summary>
    public static Table Soldiers()
    {
        var t = new Table("Soldiers", "Soldier card stats, one row per soldier type (row \"A\" + type).",
            Column.Free("Id"), Column.Free("SoldierId"), Column.Int("Rarity"), Column.Int("UnLockLevel"), Column.Free("Name"),
            Column.Key("EnName"), Column.Int("Race"), Column.Int("Job"), Column.Float("Damage"), Column.Float("Life"),
            Column.Float("AttackSpeed"), Column.Float("AttackAnimTime"), Column.Float("AttackRang"), Column.Float("Speed"),
            Column.Int("GoldUp"), Column.Float("DamageRange"), Column.Float("AttackDelay"), Column.Int("AttackEffectType"),
            Column.Int("TeamMax"), Column.Text("AttackMusic"), Column.Text("AddNumRange"));
        foreach (var s in Roster.Soldiers)
        {
            var r = RoleStats.Of(s.Role);
            // a small fixed tweak per card so no two cards of a role share every number
            var rng = new Rng(1000 + (ulong)s.Type);
            // A draw between 0 and 1 gives a tweak between 0.92 and 1.08. The generator is seeded
            // from the card type alone, so adding or reordering soldiers leaves the numbers of the
            // others as they were.
            double tweak = 0.92 + 0.16 * rng.Unit();
            double factor = RoleStats.RarityFactor(s.Rarity);
            // Damage is multiplied by the tweak and life by 2 minus the tweak, so a card that hits
            // harder is frailer: at 1.05 it has 5% more damage and 5% less life. Speed uses the
            // second draw of the same generator, from 0.95 to 1.05 of the role's speed; another
            // draw placed before it would change the speed of each card.
            t.Add(("SoldierId", s.Type), ("Rarity", s.Rarity), ("UnLockLevel", s.Unlock), ("Name", s.Cn), ("EnName", s.EnName),
                ("Race", s.Race), ("Job", s.Job),
                ("Damage", Math.Round(r.Damage * factor * tweak, 1)), ("Life", Math.Round(r.Life * factor * (2 - tweak))),
                ("AttackSpeed", r.AttackSpeed), ("AttackAnimTime", r.AnimTime), ("AttackRang", r.Range),
                ("Speed", Math.Round(r.Speed * (0.95 + 0.1 * rng.Unit()), 2)), ("GoldUp", RoleStats.GoldUp(s.Rarity)),
                ("DamageRange", r.Splash), ("AttackDelay", r.Delay), ("AttackEffectType", r.Effect), ("TeamMax", r.TeamMax),
                ("AttackMusic", r.Sound), ("AddNumRange", Format.List(r.AddNum)));
        }
        return t;
    }

    /// <summary>
    /// Unlike soldiers, heroes have no role lookup and no random tweak: the numbers follow from
    /// Ranged and Rarity only, so two heroes that agree in both have the same combat stats.
    /// </summary>
    public static Table Heros()
    {
        var t = new Table("Heros", "Hero card stats, one row per hero type (row \"A\" + type).",
            Column.Free("Id"), Column.Free("SoldierId"), Column.Int("Rarity"), Column.Int("UnLockLevel"), Column.Free("Name"),
            Column.Key("EnName"), Column.Int("Job"), Column.Float("Damage"), Column.Float("Life"), Column.Float("AttackSpeed"),
            Column.Float("AttackAnimTime"), Column.Float("AttackRang"), Column.Float("Speed"), Column.Int("GoldUp"),
            Column.Float("DamageRange"), Column.Float("AttackDelay"), Column.Int("AttackEffectType"), Column.Text("AttackMusic"));
        foreach (var h in Roster.Heroes)
        {
            // a hero is worth a squad: several times a soldier of its rarity
            double factor = RoleStats.RarityFactor(h.Rarity);
            // Ranged heroes trade power for reach: before the rarity factor they have 34 damage
            // and 650 life at range 6, melee heroes 40 and 900 at range 1.6. Only ranged heroes
            // get a splash radius, an attack delay and effect type 1. The sound name is built from
            // EnName, so renaming a hero there also changes the sound it refers to.
            t.Add(("SoldierId", h.Type), ("Rarity", h.Rarity), ("UnLockLevel", h.Unlock), ("Name", h.Cn), ("EnName", h.EnName),
                ("Job", h.Job),
                ("Damage", Math.Round((h.Ranged ? 34 : 40) * factor, 1)), ("Life", Math.Round((h.Ranged ? 650 : 900) * factor)),
                ("AttackSpeed", h.Ranged ? 1.3 : 1.0), ("AttackAnimTime", h.Ranged ? 0.6 : 0.5), ("AttackRang", h.Ranged ? 6.0 : 1.6),
                ("Speed", 3.0), ("GoldUp", 30 + 10 * h.Rarity), ("DamageRange", h.Ranged ? 1.0 : 0.0),
                ("AttackDelay", h.Ranged ? 0.3 : 0.0), ("AttackEffectType", h.Ranged ? 1 : 0), ("AttackMusic", "hero_" + h.EnName));
        }
        return t;
    }

    /// <summary>Stem, Chinese and English name, base damage, follow-up damage, growth per level, aiming shape.</summary>
    public static readonly (string Stem, string Cn, string En, double Damage, double After, double Up, int Range)[] HeroSkills =
    [
        ("zhanshenci", "战神刺", "War God's Thrust", 260, 180, 95, 1),
        ("zhongquanchuji", "重拳出击", "Heavy Fists", 150, 240, 70, 2),
        ("duanshuizhan", "断水斩", "Tide Splitter", 320, 0, 110, 3),
        ("tongtiangun", "通天棍", "Heaven Staff", 300, 0, 100, 1),
        ("yuanwugun", "圆舞棍", "Staff Whirl", 360, 0, 120, 3),
        ("diyupo", "地狱破", "Hellbreaker", 420, 260, 140, 1),
        ("shihuaguangxian", "石化光线", "Petrifying Ray", 200, 0, 70, 1),
        ("fuchenguangxian", "拂尘光线", "Whisk Ray", 180, 0, 65, 1),
        ("guangmingxianjing", "光明陷阱", "Trap of Light", 380, 0, 125, 3),
        ("heianshexian", "黑暗射线", "Shadow Ray", 340, 0, 115, 1),
        ("jiutianguangxian", "九天光线", "Ninefold Light", 450, 0, 150, 1),
        ("muyitianxia", "沐邑天下", "Grace of Heaven", 0, 0, 0, 4),
    ];

    /// <summary>
    /// The position in HeroSkills is the skill's identity: index 2, duanshuizhan, becomes SkillID
    /// 3. Inserting or reordering entries renumbers the skills after them, so new ones belong at
    /// the end.
    /// </summary>
    public static Table HeroSkillsTable()
    {
        var t = new Table("HeroSkills", "Hero skill damage, one row per skill type (row = skill type - 1).",
            Column.Free("Id"), Column.Free("SkillID"), Column.Free("SkillName"), Column.Key("SkillNameEn"), Column.Float("Damage"),
            Column.Float("AfterDamage"), Column.Float("DamageUpgrade"), Column.Int("DamageRange"));
        for (int i = 0; i < HeroSkills.Length; i++)
        {
            var s = HeroSkills[i];
            // SkillNameEn receives the stem, not the English name, which this table does not
            // carry.
            t.Add(("SkillID", i + 1), ("SkillName", s.Cn), ("SkillNameEn", s.Stem), ("Damage", s.Damage),
                ("AfterDamage", s.After), ("DamageUpgrade", s.Up), ("DamageRange", s.Range));
        }
        return t;
    }

    /// <summary>Soldier level caps by advancement: 10 at 0 stars, +5 a star up to 50, then +10 a star.</summary>
    public static Table AdvancedLv()
    {
        var t = new Table("AdvancedLv", "Soldier advancement classes and the highest card level of each.",
            Column.Free("ID"), Column.Int("calss"), Column.Int("Level"));
        // Both branches give 50 at 8 stars, so the curve has no jump where the step changes: 7
        // stars give 45, 9 give 60, and the last row, 31 stars, gives 280.
        for (int a = 0; a < 32; a++) t.Add(("calss", a), ("Level", a <= 8 ? 10 + 5 * a : 50 + 10 * (a - 8)));
        return t;
    }

    /// <summary>Hero level caps by advancement: +10 a star up to 100, then +20, last 250.</summary>
    public static Table AdvancedLvHero()
    {
        var t = new Table("AdvancedLvHero", "Hero advancement classes and the highest hero level of each.",
            Column.Free("ID"), Column.Int("calss"), Column.Int("Level"));
        // 9 stars give 100, 10 give 120 and 14 give 200; the last row, 15 stars, breaks the step
        // and goes straight to 250. Curves.EnemyStars also stops at 15, so enemy cards stay within
        // the rows of this table.
        for (int a = 0; a < 16; a++) t.Add(("calss", a), ("Level", a < 10 ? 10 + 10 * a : a < 15 ? 100 + 20 * (a - 9) : 250));
        return t;
    }
}
