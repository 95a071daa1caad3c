/*
 * Holds the fixed lists of soldiers and heroes that the level and reward tables draw on.
 * LevelTables.LineUp filters the soldiers by job and unlock level, and its unit counts go through
 * Soldier to a card's role and on to RoleStats. The reward road, the watched-video rewards and the
 * tutorial fight name cards by bare number, so renumbering a card silently changes what they hand
 * out or field. Both arrays are filled once, when the class is first used; readonly fixes only the
 * reference, so callers must leave the entries alone.
 */
namespace TableGen.Design;

/// <summary>
/// Every card of the game. Soldiers come eleven to a map, two or more per job on every map, in the
/// order the maps unlock them (map bands: 1-20, 21-50, 51-100, 101-180, 181 and on); each unlock
/// level belongs to one soldier only, so every new soldier is announced when its level is won.
/// </summary>
public static class Roster
{
    /// <summary>
    /// Type numbers run from 1 to 55 without a gap and must equal position + 1, because Soldier
    /// looks cards up by position. The list is not sorted by unlock level (the Gunner at 12 stands
    /// before the Mage at 5), so LineUp sorts for itself. The Spearman and the Archer share unlock
    /// 1; later levels appear once each. The first two fights use only an archer slot, and the
    /// Archer is the only job 2 card unlocked by then, so raising its unlock level would leave
    /// those fights without an enemy.
    /// </summary>
    public static readonly SoldierDef[] Soldiers =
    [
        // map 1 (primeval forest): humans
        new(1, "BuBing", "changqiangbing", "长枪兵", "Spearman", 0, 0, 0, 1, Role.Guard, "手持长枪的步兵，站在最前排保护队友。", "Foot soldier with a long spear who holds the front line."),
        new(2, "GongJianShou", "gongjianshou", "弓箭手", "Archer", 2, 0, 0, 1, Role.Shooter, "在后排放箭，射程远。", "Shoots arrows from the back row at long range."),
        new(3, "QiBing", "qibing", "骑兵", "Cavalry", 1, 0, 0, 3, Role.Leaper, "开战时纵马跃入敌阵。", "Leaps into the enemy lines when a wave begins."),
        new(4, "PaoBing", "paobing", "炮兵", "Gunner", 2, 0, 1, 12, Role.Artillery, "炮弹落地会炸伤周围的敌人。", "Its shells hurt every enemy around the impact."),
        new(5, "FaShi", "fashi", "法师", "Mage", 3, 0, 0, 5, Role.Caster, "火球会波及目标身边的敌人。", "Fireballs that splash onto nearby enemies."),
        new(6, "DunPaiBing", "dunpaibing", "盾牌兵", "Shieldbearer", 0, 0, 0, 6, Role.Guard, "举盾顶住敌人的进攻。", "Raises a shield and soaks up blows."),
        new(7, "MuShi", "mushi", "牧师", "Priest", 4, 0, 1, 10, Role.Healer, "不参与攻击，持续为全队恢复生命。", "Never attacks; keeps the whole team healed."),
        new(8, "JianShi", "jianshi", "剑士", "Swordsman", 1, 0, 0, 8, Role.Blade, "出剑迅速的近战战士。", "A quick blade for close combat."),
        new(9, "GuangMingGeBuLin", "guangminggebulin", "光明哥布林", "Light Goblin", 4, 0, 1, 14, Role.Helper, "远程辅助兵种，需要放在后排保护。", "A ranged support who needs protecting in the back row."),
        new(10, "JiXieShi", "jixieshi", "机械师", "Mechanic", 4, 0, 1, 16, Role.Helper, "倒下时让身边的机械单位加快攻击。", "When it falls nearby machines attack faster."),
        new(11, "BingShuangFaShi", "bingshuangfashi", "冰霜法师", "Frost Mage", 3, 0, 2, 19, Role.Caster, "冰锥可以同时击中多个敌人。", "Ice shards that hit several enemies at once."),
        // map 2 (green wilds): nature
        new(12, "ShuRen", "shuren", "树人", "Treant", 0, 1, 1, 22, Role.Guard, "根深蒂固，极难击倒。", "Rooted deep and hard to fell."),
        new(13, "HeiXiGuai", "heixiguai", "黑犀怪", "Black Rhino", 1, 1, 1, 24, Role.Leaper, "低头猛冲，一跃撞进敌阵。", "Lowers its horn and leaps headlong into the enemy."),
        new(14, "JingLingGongShou", "jinglinggongshou", "精灵弓手", "Elf Archer", 2, 1, 1, 26, Role.Shooter, "箭无虚发的精灵射手。", "An elf who rarely misses."),
        new(15, "DeLuYi", "deluyi", "德鲁伊", "Druid", 4, 1, 2, 28, Role.Helper, "借自然之力支援队友。", "Calls on nature to back the team."),
        new(16, "ShuYao", "shuyao", "树妖", "Dryad", 3, 1, 2, 31, Role.Beam, "用藤蔓缠绕并抽打敌人。", "Lashes enemies with living vines."),
        new(17, "LangQiShi", "langqishi", "狼骑士", "Wolf Rider", 1, 1, 2, 34, Role.Blade, "骑着巨狼冲锋陷阵。", "Charges in on a giant wolf."),
        new(18, "YanShiJuRen", "yanshijuren", "岩石巨人", "Rock Giant", 0, 1, 2, 37, Role.Guard, "岩石之躯，刀枪难入。", "A body of stone that blades cannot bite."),
        new(19, "FengLingZhe", "fenglingzhe", "风灵者", "Wind Caller", 3, 1, 3, 40, Role.Caster, "召唤旋风席卷敌群。", "Summons whirlwinds into the enemy ranks."),
        new(20, "SenLinShouWei", "senlinshouwei", "森林守卫", "Forest Ranger", 2, 1, 3, 43, Role.Shooter, "守护森林的神射手。", "Sharpshooting guardian of the woods."),
        new(21, "HuaYao", "huayao", "花妖", "Flower Spirit", 4, 1, 3, 46, Role.Helper, "花粉扰乱敌人的阵脚。", "Its pollen throws the enemy off balance."),
        new(22, "AnYingCiKe", "anyingcike", "暗影刺客", "Shadow Assassin", 1, 2, 3, 49, Role.Blade, "闪现到敌人身后，短暂无敌。", "Blinks behind its target and cannot be hurt for a moment."),
        // map 3 (frozen world): demons
        new(23, "KuLouBing", "kuloubing", "骷髅兵", "Skeleton", 0, 2, 1, 53, Role.Guard, "不知疼痛的亡灵士兵。", "An undead soldier that feels no pain."),
        new(24, "XiaoEMo", "xiaoemo", "小恶魔", "Imp", 1, 2, 2, 57, Role.Blade, "跳起来砸向敌人。", "Jumps up and slams down on its foe."),
        new(25, "ShiHunZhe", "shihunzhe", "噬魂者", "Soul Eater", 3, 2, 2, 61, Role.Beam, "吸取敌人的灵魂。", "Drains the souls of its enemies."),
        new(26, "YouLing", "youling", "幽灵", "Wraith", 3, 2, 3, 65, Role.Caster, "闪现并使敌人陷入恐惧。", "Blinks about and fills enemies with fear."),
        new(27, "MoYanSheShou", "moyansheshou", "魔眼射手", "Evil Eye Archer", 2, 2, 2, 69, Role.Shooter, "魔眼锁定的目标无处可逃。", "Nothing escapes its evil eye."),
        new(28, "GuLong", "gulong", "骨龙", "Bone Dragon", 1, 2, 4, 73, Role.Leaper, "展开骨翼扑入敌阵。", "Spreads its bone wings and dives into the enemy."),
        new(29, "AnYeQiangShen", "anyeqiangshen", "暗夜枪神", "Nightlance", 1, 2, 3, 77, Role.Blade, "蓄力后刺出致命一枪。", "Winds up and then strikes with a deadly lance."),
        new(30, "WangLingWuShi", "wanglingwushi", "亡灵巫师", "Necromancer", 4, 2, 3, 81, Role.Helper, "操控死亡之力的巫师。", "A wizard who commands the power of death."),
        new(31, "KuLouGongShou", "kulougongshou", "骷髅弓手", "Skeleton Archer", 2, 2, 2, 86, Role.Shooter, "骨箭冰冷刺骨。", "Its bone arrows chill to the core."),
        new(32, "DiYuQuan", "diyuquan", "地狱犬", "Hellhound", 0, 2, 3, 91, Role.Guard, "守卫地狱之门的恶犬。", "The hound that guards the gates below."),
        new(33, "XueMoJiSi", "xuemojisi", "血魔祭司", "Blood Priest", 4, 2, 4, 96, Role.Helper, "以鲜血献祭换取力量。", "Trades blood for power."),
        // map 4 (bone abyss): beasts
        new(34, "ZhanGuShou", "zhangushou", "战鼓手", "War Drummer", 4, 3, 2, 105, Role.Helper, "鼓声让兽族勇士热血沸腾。", "Its drums stir the beast warriors."),
        new(35, "LangRen", "langren", "狼人", "Werewolf", 1, 3, 3, 112, Role.Blade, "利爪撕裂一切。", "Claws that tear through anything."),
        new(36, "TieBiHou", "tiebihou", "铁臂猴", "Iron-Arm Ape", 1, 3, 3, 119, Role.Leaper, "挥舞铁臂跳入战场。", "Swings its iron arms as it leaps into battle."),
        new(37, "RenMaZhanShi", "renmazhanshi", "人马战士", "Centaur", 1, 3, 4, 126, Role.Leaper, "四蹄如飞，一跃冲入敌阵。", "Swift hooves carry it into the enemy in one bound."),
        new(38, "MengMa", "mengma", "猛犸", "Mammoth", 0, 3, 4, 133, Role.Guard, "庞然巨兽，皮糙肉厚。", "A giant beast with a hide like armour."),
        new(39, "ShouRenSaMan", "shourensaman", "兽人萨满", "Orc Shaman", 4, 3, 3, 140, Role.Helper, "呼唤先祖之灵助战。", "Calls the spirits of the ancestors to fight."),
        new(40, "ELingDaoZei", "elingdaozei", "恶灵盗贼", "Wraith Bandit", 2, 2, 3, 147, Role.Shooter, "战斗中不断偷来金币。", "Keeps stealing gold during the fight."),
        new(41, "TouMaoShou", "toumaoshou", "投矛手", "Javelin Thrower", 2, 3, 2, 154, Role.Shooter, "投出的长矛势大力沉。", "Hurls heavy javelins."),
        new(42, "ShouHunFaShi", "shouhunfashi", "兽魂法师", "Beast Soul Mage", 3, 3, 3, 161, Role.Caster, "以兽魂之力轰击敌群。", "Blasts the enemy with beast spirits."),
        new(43, "DunJiaZhanChe", "dunjiazhanche", "盾甲战车", "Shield Chariot", 0, 4, 3, 168, Role.Chariot, "总是冲在队伍最前方。", "Always rolls at the very front."),
        new(44, "TuTengShi", "tutengshi", "图腾师", "Totem Caller", 3, 3, 4, 175, Role.Caster, "图腾之力震荡四周。", "Totem power shakes everything around it."),
        // map 5 (lava caves): machines
        new(45, "CiLiXiYi", "cilixiyi", "磁力蜥蜴", "Magnet Lizard", 0, 4, 3, 185, Role.Guard, "开战时为小队召唤护盾。", "Shields its squad when the fight begins."),
        new(46, "GangTieWeiShi", "gangtieweishi", "钢铁卫士", "Steel Guard", 0, 4, 3, 195, Role.Chariot, "钢铁铸成的坚固卫士。", "A sturdy guard forged of steel."),
        new(47, "DaPao", "dapao", "大炮", "Cannon", 2, 4, 3, 205, Role.Artillery, "重型火炮，覆盖大片区域。", "A heavy gun that covers a wide area."),
        new(48, "FengBaoJiQiRen", "fengbaojiqiren", "风暴机器人", "Storm Robot", 1, 4, 4, 215, Role.Blade, "蓄能后挥出雷霆一击。", "Charges up and then lands a thunderous blow."),
        new(49, "ShengQuanChe", "shengquanche", "圣泉车", "Holy Spring Wagon", 4, 4, 4, 225, Role.Healer, "跟在队伍最后，为全队治疗。", "Rolls at the back and heals the whole team."),
        new(50, "ShiZhongJiQiRen", "shizhongjiqiren", "时钟机器人", "Clockwork Robot", 3, 4, 4, 240, Role.Caster, "攻击让敌人停下脚步。", "Its attacks stop enemies in their tracks."),
        new(51, "QiongQi", "qiongqi", "穷奇", "Qiongqi", 1, 3, 5, 255, Role.Leaper, "上古凶兽，一跃撕开敌阵。", "An ancient beast that tears the enemy line apart in one leap."),
        new(52, "JiGuangPaoTai", "jiguangpaotai", "激光炮台", "Laser Turret", 2, 4, 4, 270, Role.Shooter, "精准的激光射击。", "Precise laser fire."),
        new(53, "LeiDianTa", "leidianta", "雷电塔", "Tesla Tower", 3, 4, 4, 290, Role.Caster, "闪电在敌人之间跳跃。", "Lightning that jumps between enemies."),
        new(54, "FengBaoJuJiaoQi", "fengbaojujiaoqi", "风暴聚焦器", "Storm Focuser", 1, 4, 4, 320, Role.Blade, "聚集风暴之力后猛击。", "Gathers the storm and then strikes."),
        new(55, "JuLingYan", "julingyan", "巨灵眼", "Titan's Eye", 4, 4, 5, 360, Role.Helper, "全队攻击、攻速和生命随战斗提升。", "Raises the attack and pace and life of the whole team as the fight goes on."),
    ];

    /// <summary>
    /// Hero numbers are used directly by the reward tables: the road gives 7 at level 15, 2 at 45,
    /// 3 and 6 at 80, 9 at 155, 5 and 8 at 200 and 10 at 300, while the watched-video milestones
    /// give 1, 2, 6, 5 and 10. Number 4 is in neither list; its own text ties it to seven days of
    /// sign-in. The last step of the CollectHero task asks for 10 heroes, the exact size of this
    /// list, so removing an entry means lowering that target as well.
    /// </summary>
    public static readonly HeroDef[] Heroes =
    [
        new(1, "Tier", "tier", "提尔", "Tyr", 1, 1, 15, false, "勇猛的战神，长矛所向披靡。", "A fearless war god whose spear breaks every line."),
        new(2, "KuaFu", "kuafu", "夸父", "Kuafu", 0, 2, 20, false, "追日的巨人，重拳砸碎敌阵。", "The giant who chased the sun; his fists crush the enemy."),
        new(3, "BoSaiDong", "bosaidong", "波塞冬", "Poseidon", 3, 3, 60, true, "海洋之主，挥动三叉戟斩断潮水。", "Lord of the sea whose trident splits the tide."),
        new(4, "QiTianDaSheng", "qitiandasheng", "齐天大圣", "Monkey King", 1, 5, 20, false, "七日签到即可获得的传奇英雄。", "The legend who joins you after seven days of sign-in."),
        new(5, "HaDiSi", "hadisi", "哈迪斯", "Hades", 3, 4, 120, true, "冥界之王，召来地狱之力。", "King of the underworld calling up the power of hell."),
        new(6, "MeiDuSha", "meidusha", "美杜莎", "Medusa", 2, 3, 80, true, "目光所及，敌人化为石像。", "Her gaze turns enemies to stone."),
        new(7, "JiangZiYa", "jiangziya", "姜子牙", "Jiang Ziya", 3, 2, 15, true, "手持拂尘的智者，光芒扫荡敌人。", "A sage whose whisk sweeps enemies with light."),
        new(8, "BaDeEr", "badeer", "巴德尔", "Baldr", 2, 4, 160, true, "光明之神，布下光明陷阱。", "God of light who lays traps of radiance."),
        new(9, "HuoDeEr", "huodeer", "霍德尔", "Hodr", 1, 3, 100, false, "黑暗之神，暗影之箭无声无息。", "God of darkness whose shadow bolts make no sound."),
        new(10, "NvWa", "nvwa", "女娲", "Nuwa", 4, 5, 200, true, "创世女神，既能攻敌也能治愈全队。", "The creator goddess who strikes enemies and heals the whole team."),
    ];

    /// <summary>
    /// Reads by position instead of searching, so type 1 is entry 0 and type 55 is entry 54; 0 or
    /// 56 throws an index error. Nothing compares the entry's own number with the one asked for, so
    /// a card inserted mid-list without renumbering would make later lookups return the wrong
    /// soldier. New cards belong at the end, with the next number. GameLevel writes 0 for an empty
    /// slot but asks for a unit count only when the slot is filled, so that 0 does not reach this
    /// lookup.
    /// </summary>
    public static SoldierDef Soldier(int type) => Soldiers[type - 1];

    /// <summary>
    /// Gives a zero-based map, so "map 1" in the soldier list is 0 here. The tests run upwards and
    /// each relies on the earlier ones having failed, so their order matters. Upper bounds are
    /// inclusive: 20 gives 0, 21 gives 1, 100 gives 2, 180 gives 3 and 181 gives 4. Levels of zero
    /// or less also give 0, and everything above 180 stays at 4. The same band starts (1, 21, 51,
    /// 101, 181) are written out again in the road's chapter headers and in GameLevelWeight, so a
    /// moved bound has to be changed there too.
    /// </summary>
    public static int MapOf(int level) => level <= 20 ? 0 : level <= 50 ? 1 : level <= 100 ? 2 : level <= 180 ? 3 : 4;
}
