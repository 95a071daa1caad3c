/*
 * Changes a unit's fighting numbers during battle. Ratio buffs on damage, life and speed add a
 * share of the Default values, so they stack without compounding, and a negative ratio takes one
 * back. Set-up methods such as InitDamage and Initlife overwrite the current values, and buffs on
 * them are lost.
 */
using Game.Battle.Units;

namespace Game.Battle;

public partial class SoldierObj
{
    public void DamageBuff(float Ratio) => Damage += DefaultMaxDamage * Ratio;

    public void DamageBuffInValue(double addNum) => Damage += addNum;

    /// <summary>
    /// At 50 of 100 life, a ratio of 0.2 gives 70 of 120 with resumue and 50 of 120 without.
    /// </summary>
    public void LifeBuff(float Ratio, bool resumue)
    {
        double add = DefaultMaxLife * Ratio;
        MaxLife += add;
        if (resumue) life += add;
    }

    public void MoveSpeedBuff(float Ratio) => MoveSpeed += DefaultMoveSpeed * Ratio;

    public void CritBuff(float ratio) => Crit += ratio;

    public void ReBirthTimesBuff(int times) => ReBirthTime += times;

    /// <summary>The hero's rush: half the default interval and pose time while on, whatever the tempo factor.</summary>
    public void AttackSpeedUp(bool enter)
    {
        if (enter)
        {
            // CurSpeed itself is left alone, so leaving the rush can restore the animation speed
            // from it.
            SetAnimSpeed(CurSpeed * 1.5f);
            attackAnimTime = DefaultAttackAnimTime * 0.5f;
            attackSpeed = DefaultAttackSpeed * 0.5f;
        }
        else
        {
            SetAnimSpeed(CurSpeed);
            attackAnimTime = DefaultAttackAnimTime;
            attackSpeed = DefaultAttackSpeed;
        }
    }

    /// <summary>Raises the attack tempo factor, kept within 1 to 1.5.</summary>
    public void AttackSpeedRatioUp(float ratio)
    {
        // From 1.4, adding 0.3 stops at 1.5; a default interval of 1 then becomes about 0.67.
        CurSpeed = Math.Clamp(CurSpeed + ratio, 1f, 1.5f);
        SetAnimSpeed(CurSpeed);
        attackAnimTime = DefaultAttackAnimTime / CurSpeed;
        attackSpeed = DefaultAttackSpeed / CurSpeed;
    }

    /// <summary>Heals a share of the maximum life, capped there unless <paramref name="NoLimit"/>, with a rising tip.</summary>
    public void BeCured(float ratio, bool NoLimit)
    {
        double amount = MaxLife * ratio;
        GameSceneUI.Instance?.ShowHpTips(true, GameSceneUI.Whole(amount), Transform);
        life += amount;
        if (!NoLimit && life > MaxLife) life = MaxLife;
    }

    /// <summary>
    /// Heals a share of the missing life: at 40 of 100, a ratio of 0.5 gives 70.
    /// </summary>
    public void BeLostHpCured(float ratio)
    {
        double amount = (MaxLife - life) * ratio;
        GameSceneUI.Instance?.ShowHpTips(true, GameSceneUI.Whole(amount), Transform);
        life += amount;
    }

    public void CureLifeInCurLife(float ratio) => life += life * ratio;

    public double GetLeftLifeRatioDamage(float ratio) => life * ratio;

    public double GetRatioDamage(float Ratio) => MaxLife * Ratio;

    /// <summary>
    /// _BanRun only zeroes the speed, while _SkillBanRun also blocks state changes in the fight
    /// code.
    /// </summary>
    public void BanRun(bool ban) => _BanRun = ban;
    public void BanAttack(bool ban) => _BanAttack = ban;
    public void SkillBanRun(bool ban) => _SkillBanRun = ban;
    public void SkillBanAttack(bool ban) => _SkillBanAttack = ban;
    public void Hiden(bool hide) => _Hide = hide;
    public void SetGod(bool god) => IsGod = god;
    public void SetHurtDown(float ratio) => HurtDown = ratio;

    /// <summary>Plays the attack sound at once.</summary>
    public void PlayAttackMusic() => UnitSounds.Play(AttackAudio);

    void SetAnimSpeed(float speed)
    {
        if (m_Animators != null) m_Animators.Speed = speed;
    }
}
