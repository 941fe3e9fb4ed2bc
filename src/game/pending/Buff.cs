/*
 * Identifies the buff in PlayerObject's party haste calls; Advert is also the default value, 0.
 */
namespace Thornkeep.Game;

public enum Buff { Advert }
