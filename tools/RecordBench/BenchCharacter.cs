/*
 * Supplies the values of BenchCard's ChType, which starts as Soldier.
 */
namespace RecordBench;

public enum BenchCharacter { None = 0, Soldier = 1, Hero = 2 }
