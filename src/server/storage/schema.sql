PRAGMA journal_mode = WAL;
PRAGMA synchronous = NORMAL;

CREATE TABLE IF NOT EXISTS accounts (
  id INTEGER PRIMARY KEY,
  device_id TEXT NOT NULL UNIQUE,
  name TEXT NOT NULL DEFAULT '',
  hat INTEGER NOT NULL DEFAULT 0,
  clothes INTEGER NOT NULL DEFAULT 0,
  arms INTEGER NOT NULL DEFAULT 0,
  kills INTEGER NOT NULL DEFAULT 0,
  chests INTEGER NOT NULL DEFAULT 0,
  deaths INTEGER NOT NULL DEFAULT 0,
  ranked_month TEXT NOT NULL DEFAULT ''
);

CREATE TABLE IF NOT EXISTS tower_floors (
  account INTEGER NOT NULL,
  floor INTEGER NOT NULL,
  start_time TEXT NOT NULL,
  end_time TEXT NOT NULL,
  PRIMARY KEY (account, floor)
);

-- What the game says it gained and spent, by reason. A statistic: the balances live in the player's profile.
CREATE TABLE IF NOT EXISTS ledger (
  account INTEGER NOT NULL,
  currency TEXT NOT NULL,
  reason INTEGER NOT NULL,
  direction INTEGER NOT NULL,
  total INTEGER NOT NULL,
  PRIMARY KEY (account, currency, reason, direction)
);

CREATE TABLE IF NOT EXISTS mail (
  id INTEGER PRIMARY KEY,
  account INTEGER NOT NULL,
  letter TEXT NOT NULL,
  sent_at TEXT NOT NULL,
  is_read INTEGER NOT NULL DEFAULT 0,
  is_received INTEGER NOT NULL DEFAULT 0,
  is_deleted INTEGER NOT NULL DEFAULT 0
);

CREATE TABLE IF NOT EXISTS orders (
  id INTEGER PRIMARY KEY,
  account INTEGER NOT NULL,
  goods_id INTEGER NOT NULL,
  number TEXT NOT NULL UNIQUE,
  state TEXT NOT NULL DEFAULT 'created' CHECK (state IN ('created', 'paid', 'delivered'))
);

CREATE TABLE IF NOT EXISTS arena (
  account INTEGER PRIMARY KEY,
  level INTEGER NOT NULL DEFAULT 1,
  beaten INTEGER NOT NULL DEFAULT 0, -- one bit for each opponent of the level
  prize_day TEXT NOT NULL
);

-- Keyed by the sign-in id, which for the local host is the device id.
CREATE TABLE IF NOT EXISTS backups (
  owner TEXT PRIMARY KEY,
  content TEXT NOT NULL,
  saved_at TEXT NOT NULL,
  loaded_at INTEGER
);

CREATE TABLE IF NOT EXISTS installs (
  uuid TEXT PRIMARY KEY,
  referrer TEXT
);

CREATE TABLE IF NOT EXISTS promotion_events (
  uuid TEXT NOT NULL,
  event TEXT NOT NULL,
  times INTEGER NOT NULL,
  PRIMARY KEY (uuid, event)
);
