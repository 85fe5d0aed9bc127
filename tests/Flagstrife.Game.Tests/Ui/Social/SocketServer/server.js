// Answers each request of the social socket with a response of the same family.
// A request's map is answered by its "reply" entry when it has one, else by itself; "raw" bytes are sent unchanged.
// Encrypted requests are opened and answered with the key and IV given on the command line (AES-CBC, PKCS7).
// Prints the port once it listens; stops when its standard input closes.
const { Server } = require("socket.io");
const { encode, decode } = require("@msgpack/msgpack");
const crypto = require("crypto");

const [key, iv] = process.argv.slice(2).map((text) => Buffer.from(text, "utf8"));
const cipherName = `aes-${key.length * 8}-cbc`;
const open = (bytes) => {
  const decipher = crypto.createDecipheriv(cipherName, key, iv);
  return Buffer.concat([decipher.update(bytes), decipher.final()]);
};

const io = new Server({ allowEIO3: true });
io.on("connection", (socket) => {
  socket.emit("msgpackCommonResponse", Buffer.from(encode({ pId: String(socket.handshake.query.pId) })));
  for (const family of ["Common", "Friend", "Group"]) {
    socket.on(`msgpack${family}Request`, (bytes) => {
      const request = decode(bytes);
      socket.emit(`msgpack${family}Response`, answer(request));
    });
    socket.on(`enc${family}Request`, (bytes) => {
      const request = decode(open(bytes));
      const reply = answer(request);
      socket.emit(`enc${family}Response`, request.raw ? reply : seal(reply));
    });
  }
});

function answer(request) {
  if (request.raw) return Buffer.from(request.raw);
  return Buffer.from(encode(request.reply ?? request));
}

function seal(bytes) {
  const cipher = crypto.createCipheriv(cipherName, key, iv);
  return Buffer.concat([cipher.update(bytes), cipher.final()]);
}

io.listen(0);
const port = io.httpServer.address().port;
console.log(`listening ${port}`);
process.stdin.resume();
process.stdin.on("end", () => process.exit(0));
