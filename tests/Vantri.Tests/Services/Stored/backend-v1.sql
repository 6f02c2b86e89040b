PRAGMA foreign_keys=OFF;
BEGIN TRANSACTION;
CREATE TABLE IF NOT EXISTS "Accounts" (
    "Id" INTEGER NOT NULL CONSTRAINT "PK_Accounts" PRIMARY KEY AUTOINCREMENT,
    "Mobile" TEXT NULL,
    "Username" TEXT NOT NULL,
    "PassedCodeCheck" INTEGER NOT NULL,
    "ReferralCode" TEXT NOT NULL,
    "ReferrerId" INTEGER NULL,
    "Balance" INTEGER NOT NULL,
    "CreatedAt" TEXT NOT NULL,
    "LastOnline" TEXT NOT NULL,
    "LastRewardDay" TEXT NULL,
    "IdentityName" TEXT NULL,
    "IdentityReference" TEXT NULL,
    "PictureName" TEXT NULL,
    "PictureIsAvatar" INTEGER NOT NULL,
    CONSTRAINT "NoDebt" CHECK (Balance >= 0)
);
INSERT INTO Accounts VALUES(1,'9000000001','Asha',1,'YRBE7PCB',NULL,121000,'2026-12-29 14:56:45.0544687','2026-12-29 14:56:45.6951353',NULL,NULL,NULL,NULL,0);
INSERT INTO Accounts VALUES(2,'9000000002','',0,'4MCPVSPZ',NULL,100000,'2026-12-29 14:56:45.988849','2026-12-29 14:56:45.988849',NULL,NULL,NULL,NULL,0);
CREATE TABLE IF NOT EXISTS "Codes" (
    "Mobile" TEXT NOT NULL CONSTRAINT "PK_Codes" PRIMARY KEY,
    "Hash" TEXT NOT NULL,
    "ExpiresAt" TEXT NOT NULL,
    "WrongTries" INTEGER NOT NULL,
    "FirstSentAt" TEXT NOT NULL,
    "TimesSent" INTEGER NOT NULL
);
INSERT INTO Codes VALUES('9000000002','BNoNvVjME95PJ2nE5jxxTU8ZYFa7R0yK1vxMpVGMyk4=','2026-12-29 15:01:45.988849',0,'2026-12-29 14:56:45.988849',1);
CREATE TABLE IF NOT EXISTS "Devices" (
    "AccountId" INTEGER NOT NULL,
    "TokenHash" TEXT NOT NULL,
    CONSTRAINT "PK_Devices" PRIMARY KEY ("AccountId", "TokenHash")
);
INSERT INTO Devices VALUES(1,'WDY7CqOd3owpvnvR/3v79bOEuqPr8hIcol5SXgSFQjk=');
CREATE TABLE IF NOT EXISTS "Messages" (
    "Id" INTEGER NOT NULL CONSTRAINT "PK_Messages" PRIMARY KEY AUTOINCREMENT,
    "AccountId" INTEGER NOT NULL,
    "At" TEXT NOT NULL,
    "Name" TEXT NOT NULL,
    "Email" TEXT NOT NULL,
    "Subject" TEXT NOT NULL,
    "Description" TEXT NOT NULL
);
CREATE TABLE IF NOT EXISTS "Pages" (
    "id" INTEGER NOT NULL CONSTRAINT "PK_Pages" PRIMARY KEY AUTOINCREMENT,
    "page_name" TEXT NOT NULL,
    "text" TEXT NOT NULL
);
INSERT INTO Pages VALUES(1,'About Vantri','<p>Vantri brings Ludo, Rummy, poker and Call Break to one lobby. Pick a game and a table, and play with whoever sits down.</p>&nbsp;&nbsp;<p>Ludo comes as Timer Ludo, against the clock, and Strategy Ludo, with a fixed number of moves. Rummy is the 13-card game, as Points, Pool or Deals. The poker tables deal Texas Hold’em, Omaha and Omaha Hi-Lo. Call Break is two rounds of bids and tricks, with spades as trumps.</p>&nbsp;&nbsp;<p>Bots take the empty seats at Ludo, Rummy and Call Break. Poker needs at least one other player.</p>&nbsp;&nbsp;<p>Every rupee on this server is play money. Nothing can be paid in and nothing can be paid out.</p>');
INSERT INTO Pages VALUES(2,'Privacy Policy','<p>This server keeps your mobile number, your user name, your picture, your games, your wallet''s ledger and the messages that you send through the contact form. Its operator can read them.</p>&nbsp;&nbsp;<p>Other players see your name and picture at tables and on leaderboards. If you sign up with a referral code, its owner also sees your mobile number.</p>&nbsp;&nbsp;<p>If you take the identity check, the result and its reference are kept. Your PAN is not.</p>&nbsp;&nbsp;<p>Verification codes, device tokens and session tokens are kept in the database as hashes only.</p>&nbsp;&nbsp;<p>Deleting your account erases your number, name, picture, identity check and messages. Your games and ledger lines remain, with nothing that names you.</p>');
INSERT INTO Pages VALUES(3,'Terms & Conditions','<p>The rupees in your wallet are play money. They have no value, and cannot be bought, withdrawn or transferred.</p>&nbsp;&nbsp;<p>A table takes its entry fee when the game starts. If you leave, or no result is reported, the game counts as a loss. No win pays more than the table''s seats times its fee.</p>&nbsp;&nbsp;<p>At Points Rummy the fee is a stake, which comes back with your win added or your loss taken off.</p>&nbsp;&nbsp;<p>Use your own mobile number, keep your verification codes to yourself, and choose a name and a picture that are fit for others to see.</p>&nbsp;&nbsp;<p>The service comes as it is, and its operator may change or stop it. You may delete your account at any time.</p>');
CREATE TABLE IF NOT EXISTS "Pictures" (
    "Name" TEXT NOT NULL CONSTRAINT "PK_Pictures" PRIMARY KEY,
    "Png" BLOB NOT NULL
);
CREATE TABLE IF NOT EXISTS "Questions" (
    "id" INTEGER NOT NULL CONSTRAINT "PK_Questions" PRIMARY KEY AUTOINCREMENT,
    "question" TEXT NOT NULL,
    "answer" TEXT NOT NULL
);
INSERT INTO Questions VALUES(1,'Is this real money?','No. You get play money when you sign up, and more from the daily wheel and from winning. It cannot be cashed.');
INSERT INTO Questions VALUES(2,'Who am I playing against?','Players who pick the same game, seats and fee. Bots fill the empty seats after 30 seconds, except at poker.');
INSERT INTO Questions VALUES(3,'How do I win at Ludo?','Have the highest score at the end. Timer Ludo ends when its clock runs out, and Strategy Ludo when the moves do. Each missed turn costs one of your three lives.');
INSERT INTO Questions VALUES(4,'How do I win at Rummy?','Draw and discard until your 13 cards form sequences and sets, then declare. A Points table is one deal. At a Pool table the last player under the limit wins, and at a Deals table the lowest total.');
INSERT INTO Questions VALUES(5,'How is Call Break played?','Bid the tricks that you expect to take, then follow suit, with spades as trumps. The best score after two rounds wins.');
INSERT INTO Questions VALUES(6,'What do the poker tables pay?','Bets are made in chips. Your wallet is paid only when the other player folds at a table for two, and never more in all than the two entry fees.');
INSERT INTO Questions VALUES(7,'When can I spin the wheel?','Once a day. A new day begins at midnight, India time.');
INSERT INTO Questions VALUES(8,'How does the leaderboard work?','Each game has its own. You get a point for every rupee that you win at it.');
INSERT INTO Questions VALUES(9,'Why does my history show a loss for a game that I left?','An entry counts as a loss until a win is reported for it.');
INSERT INTO Questions VALUES(10,'My verification code does not work.','A code works once, and not after five wrong tries or once it has expired. Ask for a new one.');
CREATE TABLE IF NOT EXISTS "Entries" (
    "Id" INTEGER NOT NULL CONSTRAINT "PK_Entries" PRIMARY KEY AUTOINCREMENT,
    "AccountId" INTEGER NOT NULL,
    "Game" TEXT NOT NULL,
    "Seats" INTEGER NOT NULL,
    "Fee" INTEGER NOT NULL,
    "IsOpen" INTEGER NOT NULL,
    "IsWin" INTEGER NOT NULL,
    "Rank" INTEGER NOT NULL,
    "Won" INTEGER NOT NULL,
    "Lost" INTEGER NOT NULL,
    CONSTRAINT "FK_Entries_Accounts_AccountId" FOREIGN KEY ("AccountId") REFERENCES "Accounts" ("Id") ON DELETE CASCADE
);
INSERT INTO Entries VALUES(1,1,'Call Break',4,10000,0,1,1,32000,10000);
INSERT INTO Entries VALUES(2,1,'Timer Ludo',2,1000,1,0,2,0,1000);
CREATE TABLE IF NOT EXISTS "Ledger" (
    "Id" INTEGER NOT NULL CONSTRAINT "PK_Ledger" PRIMARY KEY AUTOINCREMENT,
    "AccountId" INTEGER NOT NULL,
    "At" TEXT NOT NULL,
    "Kind" INTEGER NOT NULL,
    "Amount" INTEGER NOT NULL,
    "Game" TEXT NULL,
    CONSTRAINT "FK_Ledger_Accounts_AccountId" FOREIGN KEY ("AccountId") REFERENCES "Accounts" ("Id") ON DELETE CASCADE
);
INSERT INTO Ledger VALUES(1,1,'2026-12-29 14:56:45.0544687',0,100000,NULL);
INSERT INTO Ledger VALUES(2,1,'2026-12-29 14:56:45.8515883',2,-10000,'Call Break');
INSERT INTO Ledger VALUES(3,1,'2026-12-29 14:56:45.927076',3,32000,'Call Break');
INSERT INTO Ledger VALUES(4,1,'2026-12-29 14:56:45.9847783',2,-1000,'Timer Ludo');
INSERT INTO Ledger VALUES(5,2,'2026-12-29 14:56:45.988849',0,100000,NULL);
CREATE TABLE IF NOT EXISTS "Sessions" (
    "Id" INTEGER NOT NULL CONSTRAINT "PK_Sessions" PRIMARY KEY AUTOINCREMENT,
    "AccountId" INTEGER NOT NULL,
    "TokenHash" TEXT NOT NULL,
    "DeviceHash" TEXT NOT NULL,
    CONSTRAINT "FK_Sessions_Accounts_AccountId" FOREIGN KEY ("AccountId") REFERENCES "Accounts" ("Id") ON DELETE CASCADE
);
INSERT INTO Sessions VALUES(1,1,'8ui6shuUTRTLHhbZW5AOnFOP+5mS6CskhrQM9/Jh4ho=','WDY7CqOd3owpvnvR/3v79bOEuqPr8hIcol5SXgSFQjk=');
CREATE TABLE IF NOT EXISTS "GameReport" (
    "Id" INTEGER NOT NULL CONSTRAINT "PK_GameReport" PRIMARY KEY AUTOINCREMENT,
    "GameEntryId" INTEGER NOT NULL,
    "IsWin" INTEGER NOT NULL,
    "Rank" INTEGER NOT NULL,
    "Score" INTEGER NOT NULL,
    "Amount" INTEGER NOT NULL,
    "Accepted" INTEGER NOT NULL,
    CONSTRAINT "FK_GameReport_Entries_GameEntryId" FOREIGN KEY ("GameEntryId") REFERENCES "Entries" ("Id") ON DELETE CASCADE
);
INSERT INTO GameReport VALUES(1,1,1,1,0,32000,1);
DELETE FROM sqlite_sequence;
INSERT INTO sqlite_sequence VALUES('Pages',3);
INSERT INTO sqlite_sequence VALUES('Questions',10);
INSERT INTO sqlite_sequence VALUES('Accounts',2);
INSERT INTO sqlite_sequence VALUES('Ledger',5);
INSERT INTO sqlite_sequence VALUES('Sessions',1);
INSERT INTO sqlite_sequence VALUES('Entries',2);
INSERT INTO sqlite_sequence VALUES('GameReport',1);
CREATE UNIQUE INDEX "IX_Accounts_Mobile" ON "Accounts" ("Mobile");
CREATE UNIQUE INDEX "IX_Accounts_ReferralCode" ON "Accounts" ("ReferralCode");
CREATE INDEX "IX_Accounts_ReferrerId" ON "Accounts" ("ReferrerId");
CREATE INDEX "IX_Entries_AccountId" ON "Entries" ("AccountId");
CREATE INDEX "IX_Entries_Game" ON "Entries" ("Game");
CREATE INDEX "IX_GameReport_GameEntryId" ON "GameReport" ("GameEntryId");
CREATE INDEX "IX_Ledger_AccountId" ON "Ledger" ("AccountId");
CREATE INDEX "IX_Sessions_AccountId" ON "Sessions" ("AccountId");
CREATE UNIQUE INDEX "IX_Sessions_TokenHash" ON "Sessions" ("TokenHash");
CREATE TRIGGER LedgerKeepsValues BEFORE UPDATE ON Ledger BEGIN SELECT RAISE(ABORT, 'The ledger is append-only.'); END;
CREATE TRIGGER LedgerKeepsRows BEFORE DELETE ON Ledger BEGIN SELECT RAISE(ABORT, 'The ledger is append-only.'); END;
COMMIT;
PRAGMA user_version = 1;
