#!/usr/bin/env python3
"""Speaks every quick message's line once into the game's content, with espeak-ng, in each language of the game.

Each clip name of the quick-message table gets the text of the first message that uses it; a mark's own clip gets its
own line. English clips go to data/sounds/voice, and each other language's to a folder of its code in there, spoken
from the message's translation. The clips are 16 kHz mono mu-law WAV files, trimmed of silence. Run it again after
changing a message's text or its translation:  python3 tools/Voices/speak.py  (needs espeak-ng: apt-get install
espeak-ng).
"""

import array
import re
import subprocess
import sys
import tempfile
import wave
from pathlib import Path

ROOT = Path(__file__).resolve().parents[2]
MESSAGES = ROOT / "src/Flagstrife.Content/data/menu/quick-messages.yaml"
CLIP_TABLE = ROOT / "src/Flagstrife.Game/Ui/Hud/Marks/MarkLocationInformationGetter.cs"
OUT = ROOT / "src/Flagstrife.Content/data/sounds/voice"
TEXTS = ROOT / "src/Flagstrife.Content/data/text"

# The marks' clips that no quick message speaks, by language.
MARK_LINES = {"en": {"MarkLocation": "Location marked."}, "es": {"MarkLocation": "Ubicación marcada."}}

# The voice of each language; English is the game's own, and its clips lie in OUT itself.
VOICES = {"en": "en-us+m3", "es": "es+m3"}
WORDS_PER_MINUTE = "165"
PITCH = "42"
RATE = 16000
SILENCE = 300  # of 32767: quieter samples at either end are cut


def clip_names():
    table = CLIP_TABLE.read_text()
    body = table[table.index("Clips =") :]
    body = body[: body.index("];")]
    return re.findall(r'"([^"]+)"', body)


def message_texts():
    texts = {}
    for line in MESSAGES.read_text().splitlines():
        found = re.search(r'voiceMessageId:\s*(\d+).*voiceMessage:\s*"([^"]*)"', line)
        if found:
            texts[int(found.group(1))] = found.group(2)
    return texts


def translations(language):
    """The language's texts of the catalogues, by their English term."""
    found = {}
    for line in (TEXTS / language / "catalogues.yaml").read_text().splitlines():
        pair = re.match(r'\s*"((?:[^"\\]|\\.)*)":\s*"((?:[^"\\]|\\.)*)"', line)
        if pair:
            found[pair.group(1)] = pair.group(2)
    return found


def speak(text, voice):
    with tempfile.NamedTemporaryFile(suffix=".wav") as file:
        subprocess.run(
            ["espeak-ng", "-v", voice, "-s", WORDS_PER_MINUTE, "-p", PITCH, "-w", file.name, text], check=True
        )
        with wave.open(file.name) as heard:
            rate = heard.getframerate()
            samples = array.array("h", heard.readframes(heard.getnframes()))
    if sys.byteorder == "big":
        samples.byteswap()
    loud = [i for i, s in enumerate(samples) if abs(s) > SILENCE]
    samples = samples[loud[0] : loud[-1] + 1] if loud else samples
    return resample(samples, rate)


def resample(samples, rate):
    """Averages neighbours against aliasing, then reads the signal at the new rate."""
    smooth = [(samples[max(i - 1, 0)] + 2 * samples[i] + samples[min(i + 1, len(samples) - 1)]) / 4 for i in range(len(samples))]
    count = int(len(smooth) * RATE / rate)
    out = []
    for j in range(count):
        at = j * rate / RATE
        i = int(at)
        nxt = smooth[min(i + 1, len(smooth) - 1)]
        out.append(smooth[i] + (nxt - smooth[i]) * (at - i))
    return out


def mu_law(sample):
    """ITU G.711 mu-law of a 16-bit sample."""
    bias, clip = 0x84, 32635
    value = int(max(-32768, min(32767, sample)))
    sign = 0x80 if value < 0 else 0
    value = min(abs(value), clip) + bias
    exponent = max(0, value.bit_length() - 8)
    mantissa = (value >> (exponent + 3)) & 0x0F
    return ~(sign | (exponent << 4) | mantissa) & 0xFF


def write(path, samples):
    data = bytes(mu_law(s) for s in samples)
    fmt = (7).to_bytes(2, "little") + (1).to_bytes(2, "little") + RATE.to_bytes(4, "little")
    fmt += RATE.to_bytes(4, "little") + (1).to_bytes(2, "little") + (8).to_bytes(2, "little") + (0).to_bytes(2, "little")
    body = b"WAVE" + b"fmt " + len(fmt).to_bytes(4, "little") + fmt
    body += b"fact" + (4).to_bytes(4, "little") + len(data).to_bytes(4, "little")
    body += b"data" + len(data).to_bytes(4, "little") + data + (b"\0" if len(data) % 2 else b"")
    path.write_bytes(b"RIFF" + len(body).to_bytes(4, "little") + body)


def main():
    texts = message_texts()
    english = {}
    for id, name in enumerate(clip_names()):
        english.setdefault(name, texts[id])
    for language, voice in VOICES.items():
        translated = translations(language) if language != "en" else {}
        lines = {name: translated.get(text, text) for name, text in english.items()}
        missing = sorted(text for text in english.values() if language != "en" and text not in translated)
        if missing:
            sys.exit(f"{language} lacks the translation of: {', '.join(missing)}")
        for name, line in MARK_LINES[language].items():
            lines.setdefault(name, line)
        out = OUT if language == "en" else OUT / language
        out.mkdir(parents=True, exist_ok=True)
        for old in out.glob("*.wav"):
            old.unlink()
        for name, line in sorted(lines.items()):
            write(out / f"{name}.wav", speak(line, voice))
            print(f"{language} {name}: {line}")


if __name__ == "__main__":
    main()
